using System.Numerics;

namespace Morvane.Engine.Input;

/// <summary>What an interface element learns about the pointer: where it is, where the press began, how far it moved this frame.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, float Wheel);
