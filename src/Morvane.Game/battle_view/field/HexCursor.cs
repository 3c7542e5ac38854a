using System.Numerics;
using Morvane.App;
using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The keyboard's and the pad's pointer on the field, so a battle can be played without a mouse: the arrow
/// keys, the d-pad or the stick move it over the hexes, Enter or A presses the hex under it as a click would,
/// I or A held holds it (or the hex under the pointer while the cursor is hidden) as a long press would: the
/// unit window. It appears on the acting unit's hex at
/// the first arrow of a turn, goes when the turn does, and hands the hover back to the pointer as soon as
/// the mouse moves over the field. Its keys sit under the battle's input gate, so a replay or an overlay
/// shuts them out as it shuts out the pointer.
/// </summary>
public sealed class HexCursor : Component
{
    private static readonly (Control Control, Key Arrow)[] ARROWS =
        [(GameControls.LEFT, Key.Left), (GameControls.RIGHT, Key.Right), (GameControls.UP, Key.Up), (GameControls.DOWN, Key.Down)];

    private IUnitsData? units;
    private (int X, int Y)? hex;
    private int shownFor = -1;

    public FieldView? Field { get; set; }

    /// <summary>Shown exactly while the player can act.</summary>
    public SkillBar? SkillBar { get; set; }

    /// <summary>The hex under the cursor; none while it is hidden.</summary>
    public (int X, int Y)? Hex => hex;

    /// <summary>The hex under the pointer, for when the cursor is hidden.</summary>
    public Func<(int X, int Y)?> PointerHex { get; set; } = () => null;

    /// <summary>
    /// One arrow from a hex, never off the field. Up goes to the farther row (the camera stands at the last
    /// row's edge). Of the two neighbours in the next row the one with the same column is taken: it is always
    /// one of them, so Up then Down comes back to the same hex.
    /// </summary>
    public static (int X, int Y) Step((int X, int Y) from, Key arrow, int sizeX, int sizeY)
    {
        var (x, y) = arrow switch
        {
            Key.Left => (from.X - 1, from.Y),
            Key.Right => (from.X + 1, from.Y),
            Key.Up => (from.X, from.Y - 1),
            Key.Down => (from.X, from.Y + 1),
            _ => from,
        };
        return (Math.Clamp(x, 0, Math.Max(0, sizeX - 1)), Math.Clamp(y, 0, Math.Max(0, sizeY - 1)));
    }

    public void Init(IUnitsData unitsData) => units = unitsData;

    public void Move(Key arrow)
    {
        if (!PlayerCanAct || Field is null || units is null)
        {
            return;
        }

        if (hex is { } at)
        {
            hex = Step(at, arrow, Field.SizeX, Field.SizeY);
            return;
        }

        hex = (units.GetCurrentX(), units.GetCurrentY());
        shownFor = ActingUnit;
    }

    /// <summary>Enter or A: the hex under the cursor takes a press through the same checks as a click.</summary>
    public void Press()
    {
        if (PlayerCanAct && hex is { } at)
        {
            Field?.GetHex(at.X, at.Y)?.PressByKey();
        }
    }

    /// <summary>
    /// I or A held: the hex under the cursor, or under the pointer while the cursor is hidden, takes a long press
    /// through the same checks as a held click (the unit window for the unit there).
    /// </summary>
    public void Hold()
    {
        if (PlayerCanAct && (hex ?? PointerHex()) is { } at)
        {
            Field?.GetHex(at.X, at.Y)?.HoldByKey();
        }
    }

    protected override void OnWake()
    {
        foreach (var (control, arrow) in ARROWS)
        {
            Host.Keys.Bind(this, control, () => Move(arrow));
        }

        Host.Keys.Bind(this, GameControls.CONFIRM, Press, Hold);
        Host.Keys.Bind(this, GameControls.UNIT_WINDOW, Hold);
    }

    protected override void OnUpdate()
    {
        var pointerMoved = Host.Pointer.Delta != Vector2.Zero && !Host.Pointer.IsOverInterface;
        if (hex is not null && (pointerMoved || !PlayerCanAct || ActingUnit != shownFor))
        {
            hex = null;
        }
    }

    protected override void OnDisable() => hex = null;

    private bool PlayerCanAct => SkillBar is { IsShown: true };

    private int ActingUnit => units is null ? -1 : units.GetIDbyCoord(units.GetCurrentX(), units.GetCurrentY());
}
