using Morvane.Engine;

namespace Morvane.Art;

/// <summary>The three colours a fraction dresses its heroes in: the body, the cloth or trim, and the glowing accent.</summary>
public readonly record struct FractionColors(Color Primary, Color Secondary, Color Accent);
