using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.App;

/// <summary>One hex of the preview field: lights up under the pointer and is marked or unmarked by a press.</summary>
public sealed class HexTile : Component, IWorldHoverHandler, IWorldPressHandler
{
    private static readonly Color hoverColor = new(0.98f, 0.80f, 0.40f);
    private static readonly Color markedColor = new(0.30f, 0.78f, 0.66f);
    private static readonly Color markedHoverColor = new(0.62f, 0.95f, 0.80f);

    private MeshRenderer? renderer;

    public int X { get; set; }

    public int Y { get; set; }

    public Color BaseColor { get; set; } = Color.Gray;

    public bool IsHovered { get; private set; }

    public bool IsMarked { get; private set; }

    /// <summary>Raised after a press marked or unmarked this hex.</summary>
    public event Action<HexTile>? Toggled;

    /// <summary>Raised when the pointer comes over (true) or leaves (false) this hex.</summary>
    public event Action<HexTile, bool>? HoverChanged;

    public void OnWorldEnter() => SetHovered(true);

    public void OnWorldLeave() => SetHovered(false);

    public void OnWorldPress()
    {
        SetMarked(!IsMarked);
        Toggled?.Invoke(this);
    }

    public void SetMarked(bool marked)
    {
        IsMarked = marked;
        Repaint();
    }

    protected override void OnWake()
    {
        renderer = SceneObject.GetComponent<MeshRenderer>();
        Repaint();
    }

    private void SetHovered(bool hovered)
    {
        IsHovered = hovered;
        Repaint();
        HoverChanged?.Invoke(this, hovered);
    }

    private void Repaint()
    {
        if (renderer is null)
        {
            return;
        }

        var color = (IsMarked, IsHovered) switch
        {
            (true, true) => markedHoverColor,
            (true, false) => markedColor,
            (false, true) => hoverColor,
            _ => BaseColor,
        };
        renderer.Material = new Material(color, Emissive: IsHovered);
    }
}
