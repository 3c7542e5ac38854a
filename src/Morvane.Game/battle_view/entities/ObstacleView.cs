using System.Numerics;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.View.Battle;

/// <summary>Obstacles face one of two ways at random, so a row of them does not look stamped.</summary>
public sealed class ObstacleView : Component
{
    protected override void OnWake()
    {
        var half = Services.Random.Range(0, 2);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, half * MathF.PI);
    }
}
