using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Art;

/// <summary>The few calls every model is made of: groups and coloured primitives on the world layer.</summary>
internal static class Parts
{
    /// <summary>The root of a new model under <paramref name="parent"/>, at its origin and on the world layer.</summary>
    public static SceneObject Root(SceneObject parent, string name) => Group(parent, name, Vector3.Zero);

    public static SceneObject Group(SceneObject parent, string name, Vector3 position, Quaternion? rotation = null)
    {
        var group = parent.CreateChild(name);
        group.Layer = Layers.ENVIRONMENT;
        group.Transform.LocalPosition = position;
        group.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        return group;
    }

    public static MeshRenderer Add(SceneObject parent, string name, ProceduralMesh mesh, Color color, Vector3 position, Quaternion? rotation = null, bool glow = false)
    {
        var part = Group(parent, name, position, rotation);
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(color, glow);
        });
    }

    public static MeshRenderer Box(SceneObject parent, string name, Vector3 size, Color color, Vector3 position, Quaternion? rotation = null, bool glow = false) =>
        Add(parent, name, ProceduralMesh.Box(size), color, position, rotation, glow);

    public static MeshRenderer Sphere(SceneObject parent, string name, float diameter, Color color, Vector3 position, bool glow = false) =>
        Add(parent, name, ProceduralMesh.Sphere(diameter), color, position, glow: glow);

    public static MeshRenderer Cylinder(SceneObject parent, string name, float diameter, float height, Color color, Vector3 position, Quaternion? rotation = null, bool glow = false) =>
        Add(parent, name, ProceduralMesh.Cylinder(diameter, height), color, position, rotation, glow);

    public static MeshRenderer Capsule(SceneObject parent, string name, float diameter, float height, Color color, Vector3 position, Quaternion? rotation = null, bool glow = false) =>
        Add(parent, name, ProceduralMesh.Capsule(diameter, height), color, position, rotation, glow);

    /// <summary>An empty child that marks a place other code attaches to.</summary>
    public static SceneObject Anchor(SceneObject parent, string name, Vector3 position) => Group(parent, name, position);

    /// <summary>A turn in degrees about X, then Y, then Z of the part's own axes.</summary>
    public static Quaternion Turn(float x, float y = 0f, float z = 0f) =>
        Quaternion.CreateFromYawPitchRoll(Radians(y), Radians(x), Radians(z));

    /// <summary>The turn that lays an upright (Y) shape along +Z.</summary>
    public static Quaternion AlongZ => Turn(90f);

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
