/*
 * Judges a layout that is already done, so a caller must step the game after changing the window
 * or the scale. Faults walks the tree of each outermost canvas with Collect, which flattens it
 * into one list of drawn graphics with their box, clip, scroll content and overlay. Only when the
 * list is complete do the four checks read it. An instance serves a single call, because the
 * window size is read once and the list only grows.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Markup;
using Morvane.Engine.Objects;

namespace Morvane.Game.Tests.Layout;

/// <summary>
/// Walks what the interface draws, in drawing order, and names each fault of its layout: texts over other texts,
/// texts cut by their clip or the window where no scrolling reaches them, buttons under other elements, and
/// anything of a screen drawn above the dimming of an open overlay.
/// </summary>
internal sealed class LayoutCheck
{
    // Half a pixel of rounding either way is no fault; a real overlap is several pixels.
    private const float SLACK = 1f;

    /// <summary>
    /// Reaches from -1e9 to 1e9 on both axes, so intersecting it with a real clip gives that clip
    /// back.
    /// </summary>
    private static readonly Rect UNCLIPPED = new(-1e9f, -1e9f, 2e9f, 2e9f);

    private readonly GameHost host;
    private readonly Rect window;
    private readonly List<Drawn> drawn = [];

    private LayoutCheck(GameHost host)
    {
        this.host = host;
        var size = host.Backend.WindowSize;
        window = new Rect(0f, 0f, size.Width, size.Height);
    }

    /// <summary>What is wrong with the layout as last laid out; empty when nothing is.</summary>
    public static List<string> Faults(GameHost host)
    {
        var check = new LayoutCheck(host);
        foreach (var canvas in host.Interface.Canvases)
        {
            // A nested canvas is reached by the walk from its outermost one. Starting there as
            // well would lose the inherited clip and opacity and list its texts twice, and each
            // would then be reported as overlapping itself.
            if (canvas.SceneObject.Parent?.GetComponentInParent<Canvas>() is null)
            {
                check.Collect(canvas.SceneObject, 1f, UNCLIPPED, scrolled: null, overlay: null);
            }
        }

        return [.. check.TextsOverTexts(), .. check.TextsCut(), .. check.ButtonsCovered(), .. check.AboveTheDim()];
    }

    /// <param name="scrolled">The content of the nearest scroll area: what lies in it can be scrolled into view.</param>
    private void Collect(SceneObject node, float opacity, Rect clip, Rect? scrolled, Overlay? overlay)
    {
        // Returning here drops the whole subtree and not just this node.
        if (!node.ActiveInHierarchy || node.RectTransform is not { } rect || !Overlaps(rect.ScreenRect, clip))
        {
            return;
        }

        // Opacity multiplies on the way down, so a group at 0.5 inside another at 0.5 draws at
        // 0.25. It is a parameter, so siblings of this node are not affected.
        foreach (var group in node.Components.OfType<CanvasGroup>())
        {
            opacity *= group.IsActiveAndEnabled ? group.Alpha : 1f;
        }

        if (opacity <= 0.01f)
        {
            return;
        }

        // The nearest overlay at or above a node owns it; null means the node belongs to a plain
        // screen.
        overlay = node.GetComponent<Overlay>() ?? overlay;
        foreach (var graphic in node.Components.OfType<Graphic>())
        {
            if (graphic.IsActiveAndEnabled && graphic.Color.A > 0.01f && Box(graphic, rect) is { } box)
            {
                // The count before adding becomes the item's Order. A node is entered before its
                // children, so a higher Order means drawn later and on top.
                drawn.Add(new Drawn(graphic, box, clip, scrolled, overlay, drawn.Count));
            }
        }

        // The narrower clip holds for the children only; the node's own graphics were recorded
        // with the clip it was given.
        var childClip = node.GetComponent<IClipsChildren>() is Component { IsActiveAndEnabled: true } ? clip.Intersect(rect.ScreenRect) : clip;
        var childScroll = node.GetComponent<ScrollArea>() is { IsActiveAndEnabled: true, Content.RectTransform: { } content } ? content.ScreenRect : scrolled;
        foreach (var child in node.Children)
        {
            Collect(child, opacity, childClip, childScroll, overlay);
        }
    }

    /// <summary>A text covers the ink of its words; anything else its rectangle.</summary>
    private Rect? Box(Graphic graphic, RectTransform rect)
    {
        if (graphic is not Text text)
        {
            return rect.ScreenRect;
        }

        // A blank text leaves no ink, so it can neither overlap nor be cut.
        if (text.Value.Trim().Length == 0)
        {
            return null;
        }

        // The rectangle is in screen units, so the font size is multiplied by the screen scale to
        // match it.
        var runs = MarkupLayout.Place(MarkupParser.Parse(text.Value), rect.ScreenRect, text.FontSize * rect.ScreenScale, rect.ScreenScale,
            text.Color, text.Alignment, host.Backend.MeasureText);
        Rect? ink = null;
        foreach (var run in runs)
        {
            if (run.Text.Trim().Length == 0)
            {
                continue;
            }

            var size = host.Backend.MeasureText(run.Text, run.FontSize);
            var box = new Rect(run.Position.X, run.Position.Y, size.X, size.Y);
            // Starting from null and not from an empty rectangle keeps the point 0,0 out of the
            // union.
            ink = ink is { } sofar ? Union(sofar, box) : box;
        }

        return ink;
    }

    private IEnumerable<string> TextsOverTexts()
    {
        var texts = drawn.Where(d => d.Graphic is Text).ToList();
        for (var i = 0; i < texts.Count; i++)
        {
            // Starting at i + 1 looks at each pair once and never at a text with itself.
            for (var j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i], texts[j]);
                // Texts of different overlays may lie over each other, as a popup does over its
                // screen, and a text nested in another is not compared with it.
                if (a.Overlay != b.Overlay || IsAncestor(a.Node, b.Node) || IsAncestor(b.Node, a.Node))
                {
                    continue;
                }

                // Only the parts left by the clips are compared, and they must share more than
                // SLACK both ways: 40 by 1 passes, 40 by 3 is a fault.
                var shared = a.Visible.Intersect(b.Visible);
                if (shared.Width > SLACK && shared.Height > SLACK)
                {
                    yield return $"{Describe(a)} overlaps {Describe(b)}";
                }
            }
        }
    }

    private IEnumerable<string> TextsCut()
    {
        foreach (var text in drawn.Where(d => d.Graphic is Text))
        {
            // Text in a scroll area may leave the clip, since scrolling brings it back. Beyond the
            // content no scrolling reaches it, so the content is its limit.
            if (text.Scrolled is { } content)
            {
                if (!Inside(text.Box, content))
                {
                    yield return $"{Describe(text)} reaches beyond the scrolled content {Format(content)}";
                }
            }
            else if (!Inside(text.Box, text.Clip.Intersect(window)))
            {
                // If the text fits the window, the clip must be what cuts it; otherwise the window
                // is named.
                yield return $"{Describe(text)} is cut by {(Inside(text.Box, window) ? "its clip " + Format(text.Clip) : "the window " + Format(window))}";
            }
        }
    }

    /// <summary>A button shows and takes a press in the middle of what is left of it in sight.</summary>
    private IEnumerable<string> ButtonsCovered()
    {
        // Only buttons of the top overlay are judged, or those of the screen when none is open,
        // since an overlay is meant to cover what lies below it.
        var top = host.Overlays.Top;
        foreach (var face in drawn.Where(d => d.Graphic is Image && d.Node.GetComponent<Button>() is { IsActiveAndEnabled: true }))
        {
            // An image without a picture and with almost no colour shows no face to judge.
            if (face.Overlay != top || face.Graphic is Image { Picture: null, Color.A: < 0.05f })
            {
                continue;
            }

            var sight = face.Visible.Intersect(window);
            if (sight.Width <= SLACK || sight.Height <= SLACK)
            {
                // A button in a scroll area may be out of sight for now; one outside any scroll
                // area may not.
                if (face.Scrolled is null)
                {
                    yield return $"{Describe(face)} is out of sight";
                }

                continue;
            }

            // The press goes to the middle of the visible part: a button from 0 to 100 clipped at
            // 40 is tested at 20. Hitting the button or something inside it is fine, and so is
            // hitting nothing.
            var hit = host.Interface.HitTest(sight.Center);
            if (hit is not null && hit != face.Node && !IsAncestor(face.Node, hit))
            {
                yield return $"{Describe(face)} lies under {Path(hit)} {Format(hit.RectTransform!.ScreenRect)}";
            }
        }
    }

    private IEnumerable<string> AboveTheDim()
    {
        if (host.Overlays.Top is not { } top)
        {
            yield break;
        }

        // The first graphic drawn for the top overlay is taken as its dimming. An overlay that has
        // drawn nothing gives no point to compare with.
        var dim = drawn.FirstOrDefault(d => d.Overlay == top);
        if (dim is null)
        {
            yield break;
        }

        foreach (var above in drawn.Where(d => d.Order > dim.Order && d.Overlay is null))
        {
            yield return $"{Describe(above)} draws above the dimming of {top.SceneObject.Name}";
        }
    }

    private static string Describe(Drawn item) =>
        $"{Path(item.Node)}{(item.Graphic is Text text ? " \"" + Shorten(text.Value) + "\"" : "")} {Format(item.Box)}";

    private static string Format(Rect box) => $"({box.X:0},{box.Y:0} {box.Width:0}x{box.Height:0})";

    private static string Shorten(string value) => value.Length > 60 ? value[..57] + "..." : value.Replace('\n', ' ');

    /// <summary>
    /// Climbs only through parents that have a rectangle, so the path begins at the topmost
    /// interface object.
    /// </summary>
    private static string Path(SceneObject node) => node.Parent is { RectTransform: not null } parent ? Path(parent) + "/" + node.Name : node.Name;

    /// <summary>
    /// The search begins at the parent, so a node does not count as its own ancestor.
    /// </summary>
    private static bool IsAncestor(SceneObject ancestor, SceneObject node)
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            if (up == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Inside(Rect box, Rect bounds) =>
        box.X >= bounds.X - SLACK && box.Y >= bounds.Y - SLACK && box.Right <= bounds.Right + SLACK && box.Bottom <= bounds.Bottom + SLACK;

    /// <summary>
    /// Touching edges count as overlap, so a node of zero size within the clip is still walked and
    /// its children are seen.
    /// </summary>
    private static bool Overlaps(Rect rect, Rect clip) =>
        rect.X <= clip.Right && rect.Right >= clip.X && rect.Y <= clip.Bottom && rect.Bottom >= clip.Y;

    private static Rect Union(Rect a, Rect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    /// <summary>
    /// Box is the full extent and Visible what the clip leaves of it; the window is not part of
    /// either. Scrolled is null outside a scroll area.
    /// </summary>
    private sealed record Drawn(Graphic Graphic, Rect Box, Rect Clip, Rect? Scrolled, Overlay? Overlay, int Order)
    {
        public SceneObject Node => Graphic.SceneObject;

        public Rect Visible => Box.Intersect(Clip);
    }
}
