namespace Morvane.Engine;

/// <summary>A size in whole window pixels.</summary>
public readonly record struct PixelSize(int Width, int Height);
