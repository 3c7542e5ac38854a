using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using static Morvane.Art.Parts;

namespace Morvane.Art;

/// <summary>A glowing slug flying along its +Z, with a soft halo.</summary>
public static class ProjectileModels
{
    public static SceneObject Build(SceneObject parent, Color glow)
    {
        var root = Root(parent, "Projectile");
        Box(root, "Slug", new Vector3(0.08f, 0.08f, 0.36f), Color.Lerp(glow, Color.White, 0.5f), Vector3.Zero, glow: true);
        Ball(root, "Halo", 0.22f, glow.WithAlpha(0.45f), new Vector3(0f, 0f, 0.06f), glow: true);
        return root;
    }

    /// <summary>A projectile in the colours of a side, so one can tell who shot.</summary>
    public static SceneObject Build(SceneObject parent, TeamSide side) => Build(parent, Palette.Side(side));
}
