using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;
using Morvane.Engine.World;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// One hex of the field: its look for the current action, and presses on it. A press held for half a
/// second of real time is a hold; a shorter one is a press, as is Enter on the keyboard's cursor. Nothing
/// counts over an interface element or while the hex is locked, and the pointer leaving the hex cancels its press.
/// </summary>
public sealed class HexView : Component, IWorldPressHandler, IWorldReleaseHandler, IWorldHoverHandler
{
    public const float HOLD_SECONDS = 0.5f;
    private const int SELF_LOOK = HighlightKind.MOVEMENT;

    private SequenceHandle? holdCountdown;
    private bool pressed;
    private float t;

    public int X { get; private set; }

    public int Y { get; private set; }

    /// <summary>Surface looks indexed by <see cref="HighlightKind"/>.</summary>
    public IReadOnlyList<Material> MaterialRefs { get; set; } = [];

    /// <summary>Ring looks indexed by <see cref="HighlightKind"/>.</summary>
    public IReadOnlyList<Material> HighlightMaterialRefs { get; set; } = [];

    public MeshRenderer? Rend { get; set; }

    /// <summary>The ring over the hex.</summary>
    public MeshRenderer? Ring { get; set; }

    public Collider? ColliderBasic { get; set; }

    /// <summary>The press area while the hex is highlighted as occupied (it covers the entity standing there).</summary>
    public Collider? ColliderOcupied { get; set; }

    public bool Locked { get; set; }

    /// <summary>The <see cref="HighlightKind"/> the surface shows.</summary>
    public int SurfaceLook { get; private set; }

    public bool RingShown => Ring is { SceneObject.ActiveSelf: true };

    public FieldView? Field { get; private set; }

    public void Init(int x, int y, FieldView field)
    {
        X = x;
        Y = y;
        Field = field;
    }

    public void Highlight(int kind, bool isOcupied)
    {
        SetSurface(kind);
        if (HighlightKind.TargetsOccupants(kind))
        {
            ShowRing(isOcupied, isOcupied ? kind : HighlightKind.NONE);
        }

        SetOccupiedArea(isOcupied);
    }

    /// <summary>The hex the acting unit stands on.</summary>
    public void HighlightSelf()
    {
        SetSurface(HighlightKind.NONE);
        ShowRing(true, SELF_LOOK);
    }

    public void ClearHighlight()
    {
        SetSurface(HighlightKind.NONE);
        ShowRing(false, HighlightKind.NONE);
    }

    public void SetOccupiedArea(bool occupied)
    {
        if (ColliderOcupied is not null)
        {
            ColliderOcupied.Enabled = occupied;
        }

        if (ColliderBasic is not null)
        {
            ColliderBasic.Enabled = !occupied;
        }
    }

    public void OnWorldPress()
    {
        if (Locked || Host.Pointer.IsOverInterface)
        {
            return;
        }

        holdCountdown?.Stop();
        pressed = true;
        t = 0f;
        holdCountdown = StartSequence(CountHold());
    }

    public void OnWorldRelease()
    {
        holdCountdown?.Stop();
        holdCountdown = null;
        var wasPress = pressed && t < HOLD_SECONDS;
        pressed = false;
        // A replay that began while the press was held shuts the field out: the release acts on nothing.
        if (wasPress && !Host.Pointer.IsOverInterface && TakesPress)
        {
            Field?.OnPress(this);
        }
    }

    public void OnWorldEnter()
    {
    }

    public void OnWorldLeave() => CancelPress();

    /// <summary>The keyboard's cursor pressing this hex: the checks and the path of a click.</summary>
    public void PressByKey()
    {
        if (TakesPress)
        {
            Field?.OnPress(this);
        }
    }

    /// <summary>The cursor holding this hex (I, or A held): the checks and the path of a long press.</summary>
    public void HoldByKey()
    {
        if (TakesPress)
        {
            Field?.OnHold(this);
        }
    }

    protected override void OnDisable() => CancelPress();

    private void CancelPress()
    {
        holdCountdown?.Stop();
        holdCountdown = null;
        pressed = false;
    }

    private bool TakesPress => !Locked && Host.TakesInput(SceneObject);

    private IEnumerator<Wait> CountHold()
    {
        while (t < HOLD_SECONDS)
        {
            t += Host.Time.UnscaledDeltaTime;
            yield return Wait.NextFrame;
        }

        Field?.OnHold(this);
    }

    private void SetSurface(int kind)
    {
        SurfaceLook = kind;
        if (Rend is not null && kind >= 0 && kind < MaterialRefs.Count)
        {
            Rend.Material = MaterialRefs[kind];
        }
    }

    private void ShowRing(bool shown, int look)
    {
        if (Ring is null)
        {
            return;
        }

        Ring.SceneObject.SetActive(shown);
        if (shown && look >= 0 && look < HighlightMaterialRefs.Count)
        {
            Ring.Material = HighlightMaterialRefs[look];
        }
    }
}
