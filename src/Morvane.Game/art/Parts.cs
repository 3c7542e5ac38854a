using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Model;

namespace Morvane.Art;

/// <summary>The few calls every model is made of: groups and coloured primitives on the world layer.</summary>
/// <remarks>
/// Only boxes and six-sided prisms: the software renderer pays for every vertex, and a smooth sphere or cylinder
/// costs five to ten times what a box does.
/// </remarks>
internal static class Parts
{
    private const float BALL_HEIGHT = 0.85f;

    /// <summary>The root of a new model under <paramref name="parent"/>, at its origin and on the world layer.</summary>
    public static SceneObject Root(SceneObject parent, string name) => Group(parent, name, Vector3.Zero);

    public static SceneObject Group(SceneObject parent, string name, Vector3 position, Quaternion? rotation = null)
    {
        var group = parent.CreateChild(name);
        group.Layer = SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME;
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

    /// <summary>A six-sided prism standing upright: the round shape of this low-poly art.</summary>
    public static MeshRenderer Prism(SceneObject parent, string name, float diameter, float height, Color color, Vector3 position, Quaternion? rotation = null, bool glow = false) =>
        Add(parent, name, ProceduralMesh.HexPrism(diameter, height), color, position, rotation, glow);

    /// <summary>A faceted ball: a prism about as tall as it is wide.</summary>
    public static MeshRenderer Ball(SceneObject parent, string name, float diameter, Color color, Vector3 position, bool glow = false) =>
        Prism(parent, name, diameter, diameter * BALL_HEIGHT, color, position, glow: glow);

    /// <summary>An empty child that marks a place other code attaches to.</summary>
    public static SceneObject Anchor(SceneObject parent, string name, Vector3 position) => Group(parent, name, position);

    /// <summary>A turn in degrees about X, then Y, then Z of the part's own axes.</summary>
    public static Quaternion Turn(float x, float y = 0f, float z = 0f) =>
        Quaternion.CreateFromYawPitchRoll(Radians(y), Radians(x), Radians(z));

    /// <summary>The turn that lays an upright (Y) shape along +Z.</summary>
    public static Quaternion AlongZ => Turn(90f);

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
