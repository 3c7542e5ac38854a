using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

internal static class StepMotion
{
    /// <summary>Units and turrets turn towards their target at this rate (a quarter of a second).</summary>
    public const float TURN_RATE = 4f;

    /// <summary>The rotation about the vertical axis that looks from one point to another.</summary>
    public static Quaternion LookAcrossGround(Vector3 from, Vector3 to)
    {
        var direction = to - from;
        direction.Y = 0f;
        return Transform.LookRotation(direction, Vector3.UnitY);
    }
}
