/*
 * Builds one of six obstacle models, three harmless and three deadly, from boxes, prisms and a
 * ball. Build reduces the variant to an index, makes the root, picks a builder by the deadly flag
 * and that index, runs it and returns the root. The builders only add children to the root they
 * are given and keep no state, so the same flag and variant give the same look each time.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using static Morvane.Art.Parts;

namespace Morvane.Art;

/// <summary>
/// What blocks a hex: rocks, crates and a stump, or, for deadly obstacles, glowing crystals, a leaking barrel and a
/// sparking pylon. Deadly ones glow in one warning colour so a player tells them apart at a glance.
/// </summary>
public static class ObstacleModels
{
    /// <summary>
    /// Both switches in Build must cover this count: their last arm takes every remaining index, so
    /// raising the number alone would repeat the last look instead of failing.
    /// </summary>
    public const int VARIANTS = 3;

    private static readonly Color ROCK = new(0.45f, 0.44f, 0.42f);
    private static readonly Color WOOD = new(0.50f, 0.35f, 0.20f);
    private static readonly Color MOSS = new(0.30f, 0.46f, 0.22f);
    private static readonly Color SCORCHED = new(0.16f, 0.13f, 0.14f);

    /// <summary>An obstacle; <paramref name="variant"/> picks one of <see cref="VARIANTS"/> looks (any integer, e.g. the entity id).</summary>
    public static SceneObject Build(SceneObject parent, bool deadly, int variant = 0)
    {
        // In C# the remainder keeps the sign of the variant, so adding VARIANTS and reducing again
        // brings negatives into 0 to 2. For example, -2 gives -2, then 1, then 1, while 5 gives 2,
        // then 5, then 2.
        var pick = ((variant % VARIANTS) + VARIANTS) % VARIANTS;
        var root = Root(parent, deadly ? "DeadlyObstacle" : "Obstacle");
        // The cast on the first arm gives each switch its delegate type, to which the other method
        // names convert.
        var build = deadly
            ? pick switch { 0 => (Action<SceneObject>)Crystals, 1 => ToxicBarrel, _ => Pylon }
            : pick switch { 0 => (Action<SceneObject>)Rocks, 1 => Crates, _ => Stump };
        build(root);
        return root;
    }

    private static void Rocks(SceneObject root)
    {
        // Both rocks reach slightly below y = 0, so their tilted undersides don't float; the moss
        // shares the big rock's yaw of 25 degrees to follow its top.
        Box(root, "BigRock", new Vector3(0.7f, 0.62f, 0.6f), ROCK, new Vector3(-0.08f, 0.28f, 0f), Turn(8f, 25f, 6f));
        Box(root, "SmallRock", new Vector3(0.4f, 0.34f, 0.4f), Color.Lerp(ROCK, Palette.Dark, 0.2f), new Vector3(0.38f, 0.16f, 0.22f), Turn(-10f, 50f, 12f));
        Box(root, "Moss", new Vector3(0.5f, 0.08f, 0.4f), MOSS, new Vector3(-0.1f, 0.6f, 0.02f), Turn(6f, 25f, 4f));
    }

    private static void Crates(SceneObject root)
    {
        Box(root, "Crate", new Vector3(0.62f, 0.52f, 0.62f), WOOD, new Vector3(0f, 0.26f, 0f), Turn(0f, 10f));
        // The band repeats the crate's 10 degree turn and is 0.02 wider, so it stands out evenly
        // by 0.01 on each side.
        Box(root, "Band", new Vector3(0.64f, 0.07f, 0.64f), Palette.Gunmetal, new Vector3(0f, 0.26f, 0f), Turn(0f, 10f));
        Box(root, "TopCrate", new Vector3(0.4f, 0.36f, 0.4f), Color.Lerp(WOOD, Palette.Bone, 0.15f), new Vector3(0.06f, 0.7f, -0.04f), Turn(0f, 38f));
    }

    private static void Stump(SceneObject root)
    {
        Prism(root, "Trunk", 0.62f, 0.56f, WOOD, new Vector3(0f, 0.28f, 0f));
        // The trunk ends at y = 0.56, exactly where this thin disc begins.
        Prism(root, "Rings", 0.54f, 0.02f, Color.Lerp(WOOD, Palette.Bone, 0.4f), new Vector3(0f, 0.57f, 0f));
        Box(root, "Root", new Vector3(0.18f, 0.14f, 0.5f), WOOD, new Vector3(0.3f, 0.06f, 0.12f), Turn(8f, 60f));
        Box(root, "Moss", new Vector3(0.3f, 0.1f, 0.24f), MOSS, new Vector3(-0.16f, 0.58f, 0.1f));
    }

    private static void Crystals(SceneObject root)
    {
        Prism(root, "Scorch", 0.9f, 0.04f, SCORCHED, new Vector3(0f, HexTileModel.TOP + 0.02f, 0f));
        // The shards start below the surface so that no gap opens under them when they lean.
        Box(root, "BigShard", new Vector3(0.22f, 0.95f, 0.22f), Palette.DeadlyGlow, new Vector3(0f, 0.45f, 0f), Turn(6f, 45f, 8f), glow: true);
        Box(root, "RightShard", new Vector3(0.16f, 0.6f, 0.16f), Palette.DeadlyGlow, new Vector3(-0.24f, 0.28f, 0.1f), Turn(-10f, 20f, 30f), glow: true);
        Box(root, "LeftShard", new Vector3(0.15f, 0.5f, 0.15f), Palette.DeadlyGlow, new Vector3(0.22f, 0.22f, -0.12f), Turn(14f, 70f, -32f), glow: true);
    }

    private static void ToxicBarrel(SceneObject root)
    {
        Prism(root, "Spill", 0.95f, 0.02f, Palette.DeadlyGlow.WithAlpha(0.5f), new Vector3(0.1f, HexTileModel.TOP + 0.01f, 0.1f), glow: true);
        Prism(root, "Barrel", 0.5f, 0.72f, SCORCHED, new Vector3(0f, 0.36f, 0f));
        Prism(root, "Hazard", 0.52f, 0.1f, Palette.StunGlow, new Vector3(0f, 0.42f, 0f));
        // The barrel's top is at 0.72, and half the lid's thickness is 0.015, hence the centre at
        // 0.735.
        Prism(root, "Lid", 0.42f, 0.03f, Palette.DeadlyGlow, new Vector3(0f, 0.735f, 0f), glow: true);
    }

    private static void Pylon(SceneObject root)
    {
        Box(root, "Foot", new Vector3(0.5f, 0.14f, 0.5f), SCORCHED, new Vector3(0f, 0.07f, 0f));
        // The mast runs from the foot's top at 0.14 up to 0.94, where its end is hidden inside the
        // ball centred at 1.0.
        Prism(root, "Mast", 0.1f, 0.8f, Palette.Gunmetal, new Vector3(0f, 0.54f, 0f));
        Ball(root, "Charge", 0.3f, Palette.DeadlyGlow, new Vector3(0f, 1.0f, 0f), glow: true);
        Prism(root, "Coil", 0.34f, 0.06f, Palette.DeadlyGlow, new Vector3(0f, 0.6f, 0f), glow: true);
    }
}
