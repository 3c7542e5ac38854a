using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using static Morvane.Art.Parts;

namespace Morvane.Art;

/// <summary>
/// The nine heroes' silhouettes on the shared skeleton, and those of the cast who speak in briefings
/// without fighting. Each design builds its figure under the body and answers the height of its top, where
/// the head anchor goes.
/// </summary>
internal static class HeroDesigns
{
    public delegate float Design(SceneObject body, FractionColors colors);

    private static readonly Design[] DESIGNS =
    [
        Bramblehide, Mossveil, Fangrunner,
        KenjiArclight, Hoshi7, SoraNull,
        RookTallow, CorvinaHush, Mirrorwing,
    ];

    /// <summary>The cast by their picture names, each with the colours they wear.</summary>
    private static readonly Dictionary<string, (Design Design, FractionColors Colors)> CAST = new(StringComparer.Ordinal)
    {
        ["ilse"] = (Ilse, new FractionColors(new Color(0.30f, 0.42f, 0.40f), new Color(0.62f, 0.44f, 0.24f), new Color(0.98f, 0.78f, 0.40f))),
    };

    /// <summary>The design of a hero id (1-based), or none.</summary>
    public static Design? For(int heroId) => heroId >= 1 && heroId <= DESIGNS.Length ? DESIGNS[heroId - 1] : null;

    /// <summary>A member of the cast by picture name ("ilse"), or none.</summary>
    public static (Design Design, FractionColors Colors)? ForCast(string name) => CAST.TryGetValue(name, out var member) ? member : null;

    /// <summary>A plain figure with a blank visor, for an id without a design.</summary>
    public static float Placeholder(SceneObject body, FractionColors c)
    {
        var p = new Proportions();
        var f = Humanoid.Build(body, p, c, c.Primary);
        Box(f.Head, "Visor", new Vector3(0.2f, 0.06f, 0.03f), c.Accent, new Vector3(0f, 0.02f, p.HeadSize / 2f), glow: true);
        return p.HeadCenter + p.HeadSize / 2f;
    }

    // The quartermaster: a peaked cap with goggles on it, a headset, a braid and a satchel on a strap.
    private static float Ilse(SceneObject body, FractionColors c)
    {
        var p = new Proportions { TorsoWidth = 0.36f, TorsoDepth = 0.22f, HeadSize = 0.25f, RoundHead = true };
        var skin = new Color(0.86f, 0.70f, 0.58f);
        var f = Humanoid.Build(body, p, c, skin);
        Box(f.Head, "Cap", new Vector3(0.28f, 0.08f, 0.28f), c.Primary, new Vector3(0f, 0.12f, -0.01f));
        Box(f.Head, "Peak", new Vector3(0.22f, 0.02f, 0.1f), Palette.Dark, new Vector3(0f, 0.09f, 0.16f));
        Box(f.Head, "Goggles", new Vector3(0.2f, 0.05f, 0.05f), c.Accent, new Vector3(0f, 0.17f, 0.1f), glow: true);
        Box(f.Head, "Headset", new Vector3(0.03f, 0.09f, 0.09f), Palette.Steel, new Vector3(-0.14f, 0f, 0f));
        Box(f.Head, "Mic", new Vector3(0.02f, 0.02f, 0.12f), Palette.Steel, new Vector3(-0.12f, -0.06f, 0.09f));
        Box(f.Head, "Braid", new Vector3(0.06f, 0.26f, 0.06f), new Color(0.55f, 0.30f, 0.16f), new Vector3(0.06f, -0.12f, -0.14f), Turn(-12f));
        Box(f.Chest, "Strap", new Vector3(0.05f, 0.5f, 0.26f), c.Secondary, new Vector3(0f, 0f, 0f), Turn(0f, 0f, 38f));
        Box(f.Chest, "Satchel", new Vector3(0.18f, 0.16f, 0.1f), c.Secondary, new Vector3(0.16f, -0.2f, 0.1f));
        return p.HeadCenter + p.HeadSize / 2f + 0.06f;
    }

    // A boar-backed warden: broad, low and heavy, with a snout, tusks and a mantle of bark.
    private static float Bramblehide(SceneObject body, FractionColors c)
    {
        var p = new Proportions
        {
            LegLength = 0.36f, LegWidth = 0.16f, Stance = 0.11f,
            TorsoWidth = 0.56f, TorsoDepth = 0.36f, TorsoHeight = 0.44f,
            ArmWidth = 0.14f, ArmLength = 0.36f, HeadSize = 0.28f,
        };
        var f = Humanoid.Build(body, p, c, Color.Lerp(c.Primary, Palette.Dark, 0.25f));
        var snout = new Color(0.78f, 0.58f, 0.52f);
        Box(f.Head, "Snout", new Vector3(0.16f, 0.12f, 0.14f), snout, new Vector3(0f, -0.04f, 0.19f));
        Box(f.Head, "RightTusk", new Vector3(0.04f, 0.13f, 0.04f), Palette.Bone, new Vector3(-0.07f, 0.01f, 0.25f), Turn(-25f));
        Box(f.Head, "LeftTusk", new Vector3(0.04f, 0.13f, 0.04f), Palette.Bone, new Vector3(0.07f, 0.01f, 0.25f), Turn(-25f));
        Box(f.Chest, "BarkMantle", new Vector3(0.8f, 0.12f, 0.3f), c.Secondary, new Vector3(0f, 0.22f, -0.02f));
        return p.HeadCenter + p.HeadSize / 2f;
    }

    // An owl druid in a robe and a leaf cape: a big round head, glowing eyes and ear tufts.
    private static float Mossveil(SceneObject body, FractionColors c)
    {
        var p = new Proportions { Robe = true, TorsoWidth = 0.36f, TorsoDepth = 0.26f, HeadSize = 0.36f, RoundHead = true };
        var f = Humanoid.Build(body, p, c, Color.Lerp(c.Primary, Palette.Bone, 0.35f));
        Ball(f.Head, "RightEye", 0.1f, c.Accent, new Vector3(-0.075f, 0.03f, 0.15f), glow: true);
        Ball(f.Head, "LeftEye", 0.1f, c.Accent, new Vector3(0.075f, 0.03f, 0.15f), glow: true);
        Box(f.Head, "RightTuft", new Vector3(0.06f, 0.14f, 0.05f), c.Primary, new Vector3(-0.12f, 0.19f, 0f), Turn(0f, 0f, 22f));
        Box(f.Head, "LeftTuft", new Vector3(0.06f, 0.14f, 0.05f), c.Primary, new Vector3(0.12f, 0.19f, 0f), Turn(0f, 0f, -22f));
        Box(f.Chest, "LeafCape", new Vector3(0.48f, 0.66f, 0.05f), c.Secondary, new Vector3(0f, -0.1f, -0.17f), Turn(8f));
        return p.HeadCenter + p.HeadSize / 2f + 0.1f;
    }

    // The grey pack's leader: lean, a long snout, pointed ears and a tail.
    private static float Fangrunner(SceneObject body, FractionColors c)
    {
        var p = new Proportions { LegLength = 0.44f, TorsoWidth = 0.36f, TorsoHeight = 0.38f, HeadSize = 0.24f };
        var fur = Color.Lerp(c.Primary, Palette.Steel, 0.6f);
        var f = Humanoid.Build(body, p, c with { Primary = fur }, fur);
        Box(f.Head, "Snout", new Vector3(0.12f, 0.1f, 0.2f), fur, new Vector3(0f, -0.05f, 0.19f));
        Box(f.Head, "RightEar", new Vector3(0.06f, 0.15f, 0.04f), fur, new Vector3(-0.08f, 0.17f, -0.02f), Turn(0f, 0f, 12f));
        Box(f.Head, "LeftEar", new Vector3(0.06f, 0.15f, 0.04f), fur, new Vector3(0.08f, 0.17f, -0.02f), Turn(0f, 0f, -12f));
        Box(f.Head, "Eyes", new Vector3(0.16f, 0.03f, 0.02f), c.Accent, new Vector3(0f, 0.03f, 0.125f), glow: true);
        Box(f.Chest, "Tail", new Vector3(0.1f, 0.44f, 0.1f), fur, new Vector3(0f, -0.2f, -0.24f), Turn(-55f));
        return p.HeadCenter + p.HeadSize / 2f + 0.1f;
    }

    // A chrome ronin: a helmet with a glowing visor and horns, broad pauldrons and a blade on the back.
    private static float KenjiArclight(SceneObject body, FractionColors c)
    {
        var p = new Proportions { TorsoWidth = 0.42f, TorsoDepth = 0.26f };
        var f = Humanoid.Build(body, p, c, c.Primary);
        Box(f.Head, "Visor", new Vector3(0.24f, 0.06f, 0.04f), c.Accent, new Vector3(0f, 0.02f, 0.13f), glow: true);
        Box(f.Head, "RightHorn", new Vector3(0.03f, 0.17f, 0.03f), c.Accent, new Vector3(-0.08f, 0.17f, 0.08f), Turn(0f, 0f, 28f), glow: true);
        Box(f.Head, "LeftHorn", new Vector3(0.03f, 0.17f, 0.03f), c.Accent, new Vector3(0.08f, 0.17f, 0.08f), Turn(0f, 0f, -28f), glow: true);
        Box(f.Chest, "Pauldrons", new Vector3(0.62f, 0.07f, 0.3f), c.Secondary, new Vector3(0f, 0.19f, 0f));
        Box(f.Chest, "Blade", new Vector3(0.04f, 0.84f, 0.04f), Palette.Dark, new Vector3(0.05f, 0.06f, -0.16f), Turn(0f, 0f, 35f));
        return p.HeadCenter + p.HeadSize / 2f + 0.12f;
    }

    // A small field engineer: goggles, a backpack with an antenna and a shoulder cannon.
    private static float Hoshi7(SceneObject body, FractionColors c)
    {
        var p = new Proportions { LegLength = 0.38f, TorsoHeight = 0.36f, TorsoWidth = 0.36f, HeadSize = 0.25f, RoundHead = true };
        var f = Humanoid.Build(body, p, c, c.Primary);
        Box(f.Head, "Goggles", new Vector3(0.22f, 0.06f, 0.08f), c.Accent, new Vector3(0f, 0.03f, 0.1f), glow: true);
        Box(f.Chest, "Backpack", new Vector3(0.3f, 0.34f, 0.16f), c.Secondary, new Vector3(0f, 0.02f, -0.2f));
        Prism(f.Chest, "Antenna", 0.02f, 0.38f, Palette.Steel, new Vector3(-0.1f, 0.36f, -0.22f));
        Ball(f.Chest, "AntennaTip", 0.07f, c.Accent, new Vector3(-0.1f, 0.56f, -0.22f), glow: true);
        Prism(f.Chest, "Cannon", 0.08f, 0.26f, Palette.Gunmetal, new Vector3(0.2f, 0.26f, 0.02f), AlongZ);
        return p.LegLength + p.TorsoHeight / 2f + 0.62f;
    }

    // An oracle of the storm grid: tall and slim in a robe, a glowing halo and two antennae.
    private static float SoraNull(SceneObject body, FractionColors c)
    {
        var p = new Proportions { Robe = true, LegLength = 0.46f, TorsoWidth = 0.32f, TorsoDepth = 0.22f, HeadSize = 0.24f, RoundHead = true };
        var f = Humanoid.Build(body, p, c, c.Primary);
        Prism(f.Head, "Halo", 0.42f, 0.02f, c.Accent, new Vector3(0f, 0.21f, -0.05f), Turn(-15f), glow: true);
        Prism(f.Head, "HaloHole", 0.3f, 0.03f, Palette.Dark, new Vector3(0f, 0.21f, -0.05f), Turn(-15f));
        Prism(f.Head, "RightAntenna", 0.02f, 0.2f, Palette.Steel, new Vector3(-0.09f, 0.15f, 0f), Turn(0f, 0f, 20f));
        Prism(f.Head, "LeftAntenna", 0.02f, 0.2f, Palette.Steel, new Vector3(0.09f, 0.15f, 0f), Turn(0f, 0f, -20f));
        Box(body, "StormLine", new Vector3(0.05f, 0.4f, 0.02f), c.Accent, new Vector3(0f, 0.22f, p.TorsoWidth * 0.625f), glow: true);
        return p.HeadCenter + p.HeadSize / 2f + 0.12f;
    }

    // A gutter smuggler: a wide hat, a scarf over the mouth, a long coat and a loaded sack.
    private static float RookTallow(SceneObject body, FractionColors c)
    {
        var p = new Proportions { HeadSize = 0.24f };
        var f = Humanoid.Build(body, p, c, Color.Lerp(Palette.Bone, c.Primary, 0.3f));
        Prism(f.Head, "HatBrim", 0.52f, 0.03f, Palette.Dark, new Vector3(0f, 0.12f, 0f));
        Prism(f.Head, "HatCrown", 0.26f, 0.14f, c.Primary, new Vector3(0f, 0.2f, 0f));
        Box(f.Head, "Scarf", new Vector3(0.26f, 0.09f, 0.26f), c.Secondary, new Vector3(0f, -0.08f, 0.02f));
        Box(f.Chest, "CoatTails", new Vector3(0.42f, 0.36f, 0.06f), c.Secondary, new Vector3(0f, -0.33f, -0.13f), Turn(6f));
        Ball(f.Chest, "Sack", 0.36f, new Color(0.56f, 0.46f, 0.30f), new Vector3(0.02f, 0.04f, -0.25f));
        return p.HeadCenter + p.HeadSize / 2f + 0.16f;
    }

    // A crow-masked broker: a hood, a long white beak and a cloak down to the ground.
    private static float CorvinaHush(SceneObject body, FractionColors c)
    {
        var p = new Proportions { LegLength = 0.44f, TorsoWidth = 0.36f, HeadSize = 0.25f, RoundHead = true };
        var f = Humanoid.Build(body, p, c, Palette.Dark);
        Ball(f.Head, "Hood", 0.33f, c.Secondary, new Vector3(0f, 0.03f, -0.08f));
        Box(f.Head, "Beak", new Vector3(0.07f, 0.07f, 0.28f), Palette.Bone, new Vector3(0f, -0.03f, 0.2f), Turn(12f));
        Ball(f.Head, "RightEye", 0.06f, c.Accent, new Vector3(-0.065f, 0.04f, 0.12f), glow: true);
        Ball(f.Head, "LeftEye", 0.06f, c.Accent, new Vector3(0.065f, 0.04f, 0.12f), glow: true);
        Box(f.Chest, "Cloak", new Vector3(0.52f, 0.8f, 0.05f), Palette.Dark, new Vector3(0f, -0.2f, -0.15f), Turn(6f));
        return p.HeadCenter + p.HeadSize / 2f + 0.1f;
    }

    // The one nobody can tell from his copies: mirror wings, a mirror visor and a glowing crest.
    private static float Mirrorwing(SceneObject body, FractionColors c)
    {
        var p = new Proportions { LegLength = 0.44f, TorsoWidth = 0.34f, TorsoDepth = 0.22f, HeadSize = 0.24f };
        var f = Humanoid.Build(body, p, c, c.Primary);
        var mirror = Color.Lerp(Palette.Steel, c.Accent, 0.3f).WithAlpha(0.85f);
        Box(f.Chest, "RightWing", new Vector3(0.05f, 0.6f, 0.44f), mirror, new Vector3(-0.3f, 0.12f, -0.2f), Turn(0f, -30f, 28f));
        Box(f.Chest, "LeftWing", new Vector3(0.05f, 0.6f, 0.44f), mirror, new Vector3(0.3f, 0.12f, -0.2f), Turn(0f, 30f, -28f));
        Box(f.Head, "MirrorVisor", new Vector3(0.26f, 0.08f, 0.04f), new Color(0.9f, 0.95f, 1f), new Vector3(0f, 0.02f, 0.125f), glow: true);
        Box(f.Head, "Crest", new Vector3(0.05f, 0.24f, 0.1f), c.Accent, new Vector3(0f, 0.18f, -0.02f), Turn(-20f), glow: true);
        return p.HeadCenter + p.HeadSize / 2f + 0.14f;
    }
}
