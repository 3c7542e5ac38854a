namespace Morvane.Model;

/// <summary>An entity's picture by name; the presentation turns the name into a drawing.</summary>
public sealed record PictureHandle(string Name);
