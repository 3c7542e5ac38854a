using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Model;
using Morvane.Model.Battle;
using static Morvane.Model.Fraction;

namespace Morvane.Art;

/// <summary>Every colour of the battle's art in one place, so the field, the figures and the labels agree.</summary>
public static class Palette
{
    private static readonly AsyncLocal<bool> COLOUR_BLIND_SAFE = new();

    /// <summary>
    /// The sides and the highlights in colours that stay apart for every kind of colour blindness (blue against
    /// orange, and no red against green). Kept per flow of execution, like the running game, so tests side by side
    /// do not see each other's choice.
    /// </summary>
    public static bool ColourBlindSafe
    {
        get => COLOUR_BLIND_SAFE.Value;
        set => COLOUR_BLIND_SAFE.Value = value;
    }

    public static Color HumanSide => ColourBlindSafe ? new Color(0.00f, 0.45f, 0.70f) : new Color(0.20f, 0.56f, 1.00f);

    public static Color ComputerSide => ColourBlindSafe ? new Color(0.90f, 0.62f, 0.00f) : new Color(1.00f, 0.26f, 0.20f);

    /// <summary>Skin, eyes and the like that no fraction recolours.</summary>
    public static readonly Color Bone = new(0.93f, 0.89f, 0.78f);
    public static readonly Color Dark = new(0.10f, 0.10f, 0.12f);
    public static readonly Color Steel = new(0.55f, 0.58f, 0.62f);
    public static readonly Color Gunmetal = new(0.22f, 0.23f, 0.26f);

    public static readonly Color DamageLabel = new(1f, 1f, 0f);
    public static readonly Color CriticalLabel = new(1f, 0.16f, 0.12f);
    public static readonly Color HealLabel = new(0.25f, 1f, 0.35f);
    public static readonly Color BuffLabel = new(1f, 1f, 0f);
    public static readonly Color DebuffLabel = new(0.78f, 0.45f, 1f);
    public static readonly Color LabelShadow = new(0.04f, 0.03f, 0.06f, 0.85f);

    public static readonly Color HarmGlow = new(1.00f, 0.30f, 0.18f);
    public static readonly Color HealGlow = new(0.30f, 1.00f, 0.45f);
    public static readonly Color StunGlow = new(1.00f, 0.86f, 0.20f);
    public static readonly Color RootGlow = new(0.45f, 0.95f, 0.25f);
    public static readonly Color SilenceGlow = new(0.72f, 0.40f, 1.00f);
    public static readonly Color DeadlyGlow = new(1.00f, 0.22f, 0.35f);

    public static readonly Color HexRim = new(0.11f, 0.13f, 0.17f);

    /// <summary>The dark of the soft shadows under figures, given its alpha where it is used.</summary>
    public static readonly Color Shadow = new(0.01f, 0.01f, 0.02f);

    public static readonly Color CommonRarity = new(0.64f, 0.70f, 0.76f);
    public static readonly Color RareRarity = new(0.26f, 0.58f, 1.00f);
    public static readonly Color MythicalRarity = new(0.74f, 0.38f, 1.00f);
    public static readonly Color LegendaryRarity = new(1.00f, 0.75f, 0.22f);

    /// <summary>Gains, heals and good news in icons; losses and harm; the warm gold of money and rewards.</summary>
    public static readonly Color Gain = new(0.36f, 0.90f, 0.46f);
    public static readonly Color Loss = new(1.00f, 0.34f, 0.30f);
    public static readonly Color Gold = new(1.00f, 0.80f, 0.30f);
    public static readonly Color Ink = new(0.93f, 0.95f, 0.98f);

    private static readonly FractionColors ANIMALS = new(
        Primary: new Color(0.47f, 0.33f, 0.21f),
        Secondary: new Color(0.35f, 0.55f, 0.24f),
        Accent: new Color(1.00f, 0.72f, 0.18f));

    private static readonly FractionColors MI_RAI = new(
        Primary: new Color(0.84f, 0.87f, 0.92f),
        Secondary: new Color(0.20f, 0.25f, 0.56f),
        Accent: new Color(0.20f, 0.92f, 1.00f));

    private static readonly FractionColors VANTA_FLOCK = new(
        Primary: new Color(0.25f, 0.22f, 0.31f),
        Secondary: new Color(0.55f, 0.26f, 0.58f),
        Accent: new Color(0.90f, 0.32f, 1.00f));

    // Clones: the summoner's shape made of light, see-through so they read as copies.
    private static readonly FractionColors CLONES = new(
        Primary: new Color(0.62f, 0.88f, 0.98f, 0.72f),
        Secondary: new Color(0.42f, 0.66f, 0.92f, 0.72f),
        Accent: new Color(0.85f, 1.00f, 1.00f));

    private static readonly FractionColors NEUTRAL = new(
        Primary: new Color(0.62f, 0.62f, 0.64f),
        Secondary: new Color(0.42f, 0.42f, 0.45f),
        Accent: new Color(0.95f, 0.95f, 0.95f));

    private static readonly Color[] HEX_SURFACES =
    [
        new(0.29f, 0.37f, 0.44f),
        new(0.27f, 0.55f, 0.70f),
        new(0.72f, 0.27f, 0.25f),
        new(0.28f, 0.64f, 0.36f),
        new(0.72f, 0.55f, 0.22f),
    ];

    // Sky blue for moving, vermilion for harm, bluish green for help, wine for summons: the yellow is the threat's.
    private static readonly Color[] SAFE_HEX_SURFACES =
    [
        new(0.29f, 0.37f, 0.44f),
        new(0.34f, 0.63f, 0.80f),
        new(0.80f, 0.36f, 0.05f),
        new(0.00f, 0.70f, 0.30f),
        new(0.50f, 0.05f, 0.40f),
    ];

    private static readonly Color[] SAFE_HEX_RINGS =
    [
        new(0.85f, 0.88f, 0.92f),
        new(0.55f, 0.85f, 1.00f),
        new(1.00f, 0.50f, 0.10f),
        new(0.30f, 0.90f, 0.70f),
        new(0.95f, 0.60f, 0.80f),
    ];

    private static readonly Color THREAT = new(0.95f, 0.85f, 0.30f);
    private static readonly Color SAFE_THREAT = new(0.94f, 0.89f, 0.26f);

    private static readonly Color[] HEX_RINGS =
    [
        new(0.85f, 0.88f, 0.92f),
        new(1.00f, 0.93f, 0.55f),
        new(1.00f, 0.35f, 0.28f),
        new(0.40f, 1.00f, 0.55f),
        new(1.00f, 0.78f, 0.30f),
    ];

    /// <summary>The colours of a fraction; the clones' fraction gets their see-through look, anything else a neutral grey.</summary>
    public static FractionColors For(FractionID fraction) => fraction switch
    {
        FractionID.Animals => ANIMALS,
        FractionID.MiRai => MI_RAI,
        FractionID.VantaFlock => VANTA_FLOCK,
        FractionID.UOH => CLONES,
        _ => NEUTRAL,
    };

    public static FractionColors Neutral => NEUTRAL;

    /// <summary>The colour of a rarity on frames, cards, shards and cases; no rarity (the free case) is a quiet teal.</summary>
    public static Color Of(Rarity rarity) => rarity switch
    {
        Rarity.Common => CommonRarity,
        Rarity.Rare => RareRarity,
        Rarity.Mythical => MythicalRarity,
        Rarity.Legendary => LegendaryRarity,
        _ => new Color(0.36f, 0.78f, 0.70f),
    };

    public static Color Side(TeamSide side) => side == TeamSide.Human ? HumanSide : ComputerSide;

    /// <summary>
    /// The hexes the computer can shoot at next turn: a yellow that no reach colour of either palette comes near,
    /// for any kind of colour vision.
    /// </summary>
    public static Color Threat => ColourBlindSafe ? SAFE_THREAT : THREAT;

    /// <summary>The light over the hovered hex: bright enough to show on a lit reach.</summary>
    public static readonly Color HoverLight = new(1f, 1f, 1f, 0.5f);

    /// <summary>The look of a hex's surface for a <see cref="HighlightKind"/>; a kind outside the list looks like none.</summary>
    public static Material HexSurface(int highlightKind) => new((ColourBlindSafe ? SAFE_HEX_SURFACES : HEX_SURFACES)[HighlightKind.Valid(highlightKind)]);

    /// <summary>The glowing ring over an occupied highlighted hex; the movement's ring also marks the current unit's own hex.</summary>
    public static Material HexRing(int highlightKind) => new((ColourBlindSafe ? SAFE_HEX_RINGS : HEX_RINGS)[HighlightKind.Valid(highlightKind)], Emissive: true);
}
