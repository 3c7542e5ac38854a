namespace Morvane.Model;

/// <summary>An opaque picture handle; the presentation turns the name into a drawing.</summary>
public sealed record Picture(string Name);
