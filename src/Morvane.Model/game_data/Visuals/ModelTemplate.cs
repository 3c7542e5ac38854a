namespace Morvane.Model;

/// <summary>An opaque three-dimensional model handle; the presentation builds the model from the name.</summary>
public sealed record ModelTemplate(string Name);
