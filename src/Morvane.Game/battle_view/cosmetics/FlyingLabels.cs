using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.View.Battle;

/// <summary>
/// The battle's flying labels: the art's <see cref="FlyingLabel"/> on the body of the figure that was hit, in
/// the step's style. Labels rise a little way on the screen; the shots on one figure stand side by side, and
/// labels of figures that stand close are spread so none covers another and each stays nearest its own figure.
/// </summary>
public sealed class FlyingLabels : Component, IFlyingLabels
{
    /// <summary>World units over a figure's feet where its labels start: its body.</summary>
    public const float FIGURE_HEIGHT = 0.8f;

    /// <summary>Canvas units a label rises while it plays.</summary>
    public const float RISE = 26f;

    private const float COLUMN_STEP = 40f;
    private const float ROW_STEP = 30f;
    private const int COLUMNS = 3;
    private const float CHARACTER_WIDTH = 0.6f;

    private readonly List<(FlyingLabel Label, int Stack)> flying = [];
    private readonly List<ScreenSpread.Box> boxes = [];
    private readonly List<Vector2> figures = [];
    private readonly List<FlyingLabel> placed = [];
    private readonly ScreenSpread spread = new();

    public event Action<Color, SceneObject, string>? Shown;

    /// <summary>Every figure on the field, which a label must not be taken for; only the labels' own anchors when unset.</summary>
    public Func<IReadOnlyList<SceneObject>>? Figures { get; set; }

    /// <summary>The labels in flight, oldest first.</summary>
    public IEnumerable<FlyingLabel> Flying => flying.Select(f => f.Label);

    public void Show(LabelStyle style, SceneObject anchor, string text)
    {
        var stacked = 0;
        foreach (var (label, _) in flying)
        {
            stacked += label.Anchor == anchor ? 1 : 0;
        }

        var shown = Art.FlyingLabels.Create(SceneObject, destroyAtEnd: true);
        shown.PlacedByOwner = true;
        shown.AnchorHeight = FIGURE_HEIGHT;
        shown.Finished += l => flying.RemoveAll(f => f.Label == l);
        flying.Add((shown, stacked));
        shown.Show(text, anchor, style);
        Shown?.Invoke(style.Color, anchor, text);
    }

    /// <summary>A figure's point on this canvas, where its labels start; none when it is behind the camera.</summary>
    public Vector2? FigurePoint(SceneObject figure) =>
        Host.World.MainCamera is { } camera && SceneObject.GetComponentInParent<Canvas>() is { } canvas ? FigurePoint(figure, camera, canvas) : null;

    private Vector2? FigurePoint(SceneObject figure, Camera camera, Canvas canvas)
    {
        var window = camera.WorldToWindowPoint(figure.Transform.Position + new Vector3(0f, FIGURE_HEIGHT, 0f), Host.Backend.WindowSize);
        return window.Z > 0f && float.IsFinite(window.X) ? canvas.WindowToCanvas(new Vector2(window.X, window.Y)) : null;
    }

    /// <summary>In the late phase, after the labels have counted their time and the figures have moved.</summary>
    protected override void OnLateUpdate()
    {
        if (flying.Count == 0 || Host.World.MainCamera is not { } camera || SceneObject.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        figures.Clear();
        if (Figures?.Invoke() is { } all)
        {
            for (var k = 0; k < all.Count; k++)
            {
                if (!all[k].IsDestroyed && all[k].ActiveInHierarchy && FigurePoint(all[k], camera, canvas) is { } point)
                {
                    figures.Add(point);
                }
            }
        }

        boxes.Clear();
        placed.Clear();
        foreach (var (label, stack) in flying)
        {
            if (label.Anchor is not { IsDestroyed: false } anchor || FigurePoint(anchor, camera, canvas) is not { } figure)
            {
                label.Conceal();
                continue;
            }

            var column = stack % COLUMNS;
            var side = column == 0 ? 0f : column == 1 ? 1f : -1f;
            var wanted = figure + new Vector2(side * COLUMN_STEP, -(stack / COLUMNS) * ROW_STEP - RISE * label.RiseShare);
            boxes.Add(new ScreenSpread.Box(figure, wanted, SizeOf(label)));
            placed.Add(label);
        }

        var centres = spread.Arrange(boxes, figures);
        for (var i = 0; i < placed.Count; i++)
        {
            placed[i].PlaceAt(centres[i]);
        }
    }

    private static Vector2 SizeOf(FlyingLabel label)
    {
        var size = label.Style.FontSize;
        return new Vector2(Math.Max(2, label.Text.Length) * size * CHARACTER_WIDTH, size);
    }
}
