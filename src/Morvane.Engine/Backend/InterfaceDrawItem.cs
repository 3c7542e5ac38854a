namespace Morvane.Engine.Backend;

public enum InterfaceDrawKind
{
    /// <summary>A filled rectangle in <see cref="InterfaceDrawItem.Color"/>.</summary>
    Rectangle,
    /// <summary>The part <see cref="InterfaceDrawItem.Source"/> of a picture stretched over the bounds and tinted by the colour.</summary>
    Picture,
    /// <summary>Markup text laid out inside the bounds.</summary>
    Text,
    /// <summary>From here on, draw only inside the bounds (intersected with any enclosing clip).</summary>
    PushClip,
    /// <summary>Ends the innermost clip.</summary>
    PopClip,
    /// <summary>The meshes of <see cref="InterfaceDrawItem.Scene"/> seen through its camera, fitted to the bounds, over what was drawn before.</summary>
    ModelScene,
}

/// <summary>Where text sits inside its bounds.</summary>
public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>
/// One interface draw command in window pixels. Colours already carry the element's tint and its groups'
/// opacity. Text holds the game's markup (size and colour tags, line breaks); the back end parses and lays
/// it out, with <see cref="FontSize"/> (pixels) as the size of untagged text and tag sizes scaled by
/// <see cref="MarkupScale"/> (the canvas scale).
/// </summary>
public readonly record struct InterfaceDrawItem(
    InterfaceDrawKind Kind,
    Rect Bounds,
    Color Color,
    Picture? Picture,
    Rect Source,
    string? Text,
    float FontSize,
    float MarkupScale,
    TextAlignment Alignment,
    WorldPass? Scene = null)
{
    public static InterfaceDrawItem FilledRect(Rect bounds, Color color) =>
        new(InterfaceDrawKind.Rectangle, bounds, color, null, Rect.Unit, null, 0f, 1f, TextAlignment.TopLeft);

    /// <summary>A picture; <paramref name="source"/> is the part of it to show, in [0, 1] picture coordinates.</summary>
    public static InterfaceDrawItem PictureRect(Rect bounds, Picture picture, Rect source, Color tint) =>
        new(InterfaceDrawKind.Picture, bounds, tint, picture, source, null, 0f, 1f, TextAlignment.TopLeft);

    public static InterfaceDrawItem TextRun(Rect bounds, string markup, float fontSize, float markupScale, Color color, TextAlignment alignment) =>
        new(InterfaceDrawKind.Text, bounds, color, null, Rect.Unit, markup, fontSize, markupScale, alignment);

    public static InterfaceDrawItem ModelScene(Rect bounds, WorldPass scene, Color tint) =>
        new(InterfaceDrawKind.ModelScene, bounds, tint, null, Rect.Unit, null, 0f, 1f, TextAlignment.TopLeft, scene);

    public static InterfaceDrawItem PushClip(Rect bounds) =>
        new(InterfaceDrawKind.PushClip, bounds, Color.White, null, Rect.Unit, null, 0f, 1f, TextAlignment.TopLeft);

    public static InterfaceDrawItem PopClip() =>
        new(InterfaceDrawKind.PopClip, Rect.Empty, Color.White, null, Rect.Unit, null, 0f, 1f, TextAlignment.TopLeft);
}
