using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using static Morvane.Art.Parts;
using static Morvane.Model.Fraction;

namespace Morvane.Art;

/// <summary>
/// What skills put on the field: the turret, the six mines, the medkit and the drones that buffs give. Mines and the
/// medkit keep everything visible under <see cref="ModelAnchors.MESH"/>, which a mine view hides from the other side.
/// </summary>
public static class SummonModels
{
    private const float MINE_PLATE = 0.46f;
    private const float AREA_DIAMETER = 1.45f;

    private static readonly Vector3 DRONE_OFFSET = new(0.48f, 1.42f, -0.12f);

    /// <summary>A turret in its summoner's colours over a disc of its side; <see cref="ModelAnchors.TOWER"/> turns, its muzzle leads.</summary>
    public static SceneObject BuildTurret(SceneObject parent, TeamSide side, FractionID fraction = FractionID.MiRai)
    {
        var colors = Palette.For(fraction);
        var root = Root(parent, "Turret");
        HeroFigures.AddSideBase(root, side, 0.7f);
        Prism(root, "Pedestal", 0.32f, 0.34f, Palette.Gunmetal, new Vector3(0f, HexTileModel.TOP + 0.17f, 0f));
        var tower = Group(root, ModelAnchors.TOWER, new Vector3(0f, 0.46f, 0f));
        Box(tower, "Housing", new Vector3(0.34f, 0.22f, 0.34f), colors.Primary, Vector3.Zero);
        Box(tower, "Eye", new Vector3(0.2f, 0.05f, 0.02f), colors.Accent, new Vector3(0f, 0.05f, 0.175f), glow: true);
        Prism(tower, "Barrel", 0.08f, 0.4f, Palette.Gunmetal, new Vector3(0f, -0.03f, 0.3f), AlongZ);
        Anchor(tower, ModelAnchors.MUZZLE, new Vector3(0f, -0.03f, 0.52f));
        return root;
    }

    /// <summary>A mine of a kind: red spikes hurt, a yellow coil stuns, green thorns root; area mines add a wide glow.</summary>
    public static SceneObject BuildMine(SceneObject parent, MineKind kind)
    {
        var root = Root(parent, "Mine" + kind);
        var mesh = Group(root, ModelAnchors.MESH, Vector3.Zero);
        Prism(mesh, "Plate", MINE_PLATE, 0.07f, Palette.Gunmetal, new Vector3(0f, HexTileModel.TOP + 0.035f, 0f));
        var glow = GlowOf(kind);
        switch (kind)
        {
            case MineKind.Stun or MineKind.StunArea:
                StunTop(mesh, glow);
                break;
            case MineKind.Root or MineKind.RootArea:
                RootTop(mesh, glow);
                break;
            default:
                DamageTop(mesh, glow);
                break;
        }

        if (IsArea(kind))
        {
            Prism(mesh, "Area", AREA_DIAMETER, 0.01f, glow.WithAlpha(0.3f), new Vector3(0f, HexTileModel.TOP + 0.006f, 0f), glow: true);
        }

        return root;
    }

    /// <summary>The mine of a spawn kind number (1 to 6); other numbers get a damage mine and a warning.</summary>
    public static SceneObject BuildMine(SceneObject parent, int spawnKind)
    {
        if (!Enum.IsDefined((MineKind)spawnKind))
        {
            parent.Host.Log.Warning("no mine of spawn kind " + spawnKind);
            return BuildMine(parent, MineKind.Damage);
        }

        return BuildMine(parent, (MineKind)spawnKind);
    }

    /// <summary>A white case with a red cross, left by a fallen unit.</summary>
    public static SceneObject BuildMedkit(SceneObject parent)
    {
        var root = Root(parent, "Medkit");
        var mesh = Group(root, ModelAnchors.MESH, Vector3.Zero);
        Box(mesh, "Case", new Vector3(0.42f, 0.22f, 0.3f), new Color(0.95f, 0.95f, 0.93f), new Vector3(0f, HexTileModel.TOP + 0.11f, 0f));
        Box(mesh, "CrossLong", new Vector3(0.22f, 0.02f, 0.07f), Palette.HarmGlow, new Vector3(0f, HexTileModel.TOP + 0.23f, 0f), glow: true);
        Box(mesh, "CrossShort", new Vector3(0.07f, 0.02f, 0.22f), Palette.HarmGlow, new Vector3(0f, HexTileModel.TOP + 0.23f, 0f), glow: true);
        Box(mesh, "Handle", new Vector3(0.16f, 0.05f, 0.04f), Palette.Gunmetal, new Vector3(0f, HexTileModel.TOP + 0.25f, -0.1f));
        return root;
    }

    /// <summary>
    /// A small hovering drone beside a unit's head: green when it heals, red when it hurts. Its first child is the
    /// hovering body; <see cref="ModelAnchors.USE_ANIM"/> (hidden) is a beam that fires once each time it is shown.
    /// </summary>
    public static SceneObject BuildDrone(SceneObject parent, bool harmful)
    {
        var glow = harmful ? Palette.HarmGlow : Palette.HealGlow;
        var root = Root(parent, "Drone");
        var body = Group(root, "DroneBody", DRONE_OFFSET);
        body.AddComponent<Hover>(h =>
        {
            h.Amplitude = 0.05f;
            h.Period = 1.4f;
        });
        Ball(body, "Core", 0.2f, Palette.Steel, Vector3.Zero);
        Box(body, "Eye", new Vector3(0.1f, 0.05f, 0.05f), glow, new Vector3(0f, -0.02f, 0.09f), glow: true);
        Box(body, "Arms", new Vector3(0.46f, 0.03f, 0.05f), Palette.Gunmetal, new Vector3(0f, 0.04f, 0f));
        var rotors = Group(body, "Rotors", new Vector3(0f, 0.07f, 0f));
        rotors.AddComponent<Spin>(s => s.DegreesPerSecond = 540f);
        Prism(rotors, "RightRotor", 0.18f, 0.01f, glow.WithAlpha(0.55f), new Vector3(-0.23f, 0f, 0f), glow: true);
        Prism(rotors, "LeftRotor", 0.18f, 0.01f, glow.WithAlpha(0.55f), new Vector3(0.23f, 0f, 0f), glow: true);

        var use = Group(body, ModelAnchors.USE_ANIM, Vector3.Zero);
        var beam = Prism(use, "Beam", 0.1f, 0.9f, glow.WithAlpha(0.7f), new Vector3(-0.12f, -0.5f, 0.04f), Turn(0f, 0f, -15f), glow: true);
        var flash = Ball(use, "Flash", 0.16f, glow, Vector3.Zero, glow: true);
        use.AddComponent<BurstEffect>(b => b.Length = 0.6f)
            .Add(beam, Vector3.Zero, 1.6f)
            .Add(flash, Vector3.Zero, 2.4f);
        use.SetActive(false);
        return root;
    }

    public static bool IsArea(MineKind kind) => kind is MineKind.DamageArea or MineKind.StunArea or MineKind.RootArea;

    public static Color GlowOf(MineKind kind) => kind switch
    {
        MineKind.Stun or MineKind.StunArea => Palette.StunGlow,
        MineKind.Root or MineKind.RootArea => Palette.RootGlow,
        _ => Palette.HarmGlow,
    };

    private static void DamageTop(SceneObject mesh, Color glow)
    {
        var dome = Ball(mesh, "Dome", 0.24f, glow, new Vector3(0f, HexTileModel.TOP + 0.08f, 0f), glow: true);
        dome.Transform.LocalScale = new Vector3(1f, 0.55f, 1f);
        for (var i = 0; i < 2; i++)
        {
            Box(mesh, "Spikes" + i, new Vector3(0.04f, 0.04f, 0.56f), Palette.Steel, new Vector3(0f, HexTileModel.TOP + 0.09f, 0f), Turn(0f, 45f + i * 90f));
        }
    }

    private static void StunTop(SceneObject mesh, Color glow)
    {
        Prism(mesh, "Coil", 0.18f, 0.14f, glow, new Vector3(0f, HexTileModel.TOP + 0.14f, 0f), glow: true);
        Box(mesh, "RightProng", new Vector3(0.03f, 0.24f, 0.03f), Palette.Steel, new Vector3(-0.16f, HexTileModel.TOP + 0.18f, 0f));
        Box(mesh, "LeftProng", new Vector3(0.03f, 0.24f, 0.03f), Palette.Steel, new Vector3(0.16f, HexTileModel.TOP + 0.18f, 0f));
        Box(mesh, "Arc", new Vector3(0.34f, 0.025f, 0.025f), glow, new Vector3(0f, HexTileModel.TOP + 0.3f, 0f), glow: true);
    }

    private static void RootTop(SceneObject mesh, Color glow)
    {
        Ball(mesh, "Bulb", 0.17f, glow, new Vector3(0f, HexTileModel.TOP + 0.12f, 0f), glow: true);
        var thorn = new Color(0.18f, 0.36f, 0.14f);
        for (var i = 0; i < 3; i++)
        {
            var angle = i * 120f;
            var direction = Vector3.Transform(Vector3.UnitZ, Turn(0f, angle));
            Box(mesh, "Thorn" + i, new Vector3(0.04f, 0.3f, 0.04f), thorn, direction * 0.14f + new Vector3(0f, HexTileModel.TOP + 0.17f, 0f), Turn(0f, angle) * Turn(30f));
        }
    }
}
