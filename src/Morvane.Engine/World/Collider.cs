using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.World;

/// <summary>The press area of a world object: rays from the pointer hit it.</summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the area in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The distance along the ray to the first hit, when the ray hits.</summary>
    public abstract bool Raycast(Ray ray, out float distance);

    protected override void OnEnable() => Host.World.Register(this);

    protected override void OnDisable() => Host.World.Unregister(this);
}

/// <summary>A box in the object's local space (it turns and scales with the object).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0f;
        var world = Transform.WorldMatrix;
        if (!Matrix4x4.Invert(world, out var toLocal))
        {
            return false;
        }

        // Slab test in local space; the parameter t stays a world distance because the direction is not renormalised.
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Size / 2f;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -half[axis] || o > half[axis])
                {
                    return false;
                }

                continue;
            }

            var t1 = (-half[axis] - o) / d;
            var t2 = (half[axis] - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }

        if (far < MathF.Max(near, 0f))
        {
            return false;
        }

        distance = near >= 0f ? near : far;
        return true;
    }
}

/// <summary>A sphere around the centre; its radius grows with the largest scale axis of the object.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0f;
        var world = Transform.WorldMatrix;
        var center = Vector3.Transform(Center, world);
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var radius = Radius * scale;
        var toCenter = ray.Origin - center;
        var b = Vector3.Dot(toCenter, ray.Direction);
        var c = toCenter.LengthSquared() - radius * radius;
        var discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }

        var root = MathF.Sqrt(discriminant);
        var t = -b - root;
        if (t < 0f)
        {
            t = -b + root;
        }

        if (t < 0f)
        {
            return false;
        }

        distance = t;
        return true;
    }
}
