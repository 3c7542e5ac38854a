namespace Morvane.Engine.Markup;

/// <summary>
/// A stretch of text in one style. <see cref="Size"/> is the size from a size tag (canvas units) and
/// <see cref="Color"/> the colour from a colour tag; none means the element's own size or colour.
/// </summary>
public readonly record struct StyledRun(string Text, float? Size, Color? Color);
