/*
 * Draws the flat symbol icons of the families "skill", "buff", "quest", "icon" and "fraction".
 * PictureBook finds a painter by the name's family, asks its Knows, and calls Paint with the same
 * name only when that said yes, so each Paint relies on the name being valid and does not check it
 * again. The painters pick a tint and a symbol and hand the drawing to Icon.Paint, which gives it
 * a fresh canvas; nothing is kept between calls. ItemPainter also calls the static skill and
 * statistic methods directly, to make the badges on implants and chips.
 */
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Pictures;
using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.Art.Pictures;

/// <summary>Paints an icon: a canvas of the icon size and a pen on it.</summary>
internal static class Icon
{
    /// <summary>
    /// The callback runs to its end before the canvas becomes a picture, so all drawing has to
    /// happen inside it. Later strokes cover earlier ones, which is why callers draw the badge
    /// first and the symbol after it.
    /// </summary>
    public static Picture Paint(Action<GlyphPen> draw)
    {
        var canvas = new PictureCanvas(PictureSizes.ICON, PictureSizes.ICON);
        draw(new GlyphPen(canvas));
        return canvas.ToPicture();
    }
}

/// <summary>"skill/&lt;id&gt;": one symbol per skill kind on a hexagon, tinted by the owner's fraction (heroes) or rarity (items).</summary>
internal sealed class SkillIconPainter(PictureSubjects subjects) : IPicturePainter
{
    public string Family => "skill";

    /// <summary>
    /// Number takes digits only, so "skill/22" can pass while "skill/-22" and "skill/x" fail, as
    /// does a number too large for an int. The id must also belong to a skill that the subjects
    /// hold.
    /// </summary>
    public bool Knows(PictureName name) => name.Count == 1 && name.Number(0, out var id) && subjects.Skill(id) is not null;

    public Picture Paint(PictureName name)
    {
        // The result of Number can be ignored and the skill taken as non-null because Knows has
        // already tested both.
        name.Number(0, out var id);
        return Paint(subjects.Skill(id)!, subjects.OwnerOf(id));
    }

    /// <summary>
    /// Needs no picture name, so an implant's badge can be painted straight from its skill and
    /// owner.
    /// </summary>
    public static Picture Paint(Skill skill, SkillOwner? owner)
    {
        var tint = TintOf(owner);
        return Icon.Paint(pen =>
        {
            pen.HexBadge(tint);
            Symbol(pen, skill, tint);
        });
    }

    /// <summary>
    /// The order of the arms matters: an owner with a fraction takes that fraction's accent, any
    /// other owner falls to its rarity, and only a missing owner gets the neutral ink colour.
    /// </summary>
    public static Color TintOf(SkillOwner? owner) => owner switch
    {
        { Fraction: { } fraction } => Palette.For(fraction).Accent,
        { } item => Palette.Of(item.Rarity),
        _ => Palette.Ink,
    };

    /// <summary>A buff cast only on enemies is a debuff and points down.</summary>
    public static bool IsDebuff(Skill skill) => skill.CanBeCastedOnEnemy && !skill.CanBeCastedOnAlly;

    private static void Symbol(GlyphPen pen, Skill skill, Color tint)
    {
        // Only buff and massBuff look at IsDebuff; a skill that can be cast on both sides is no
        // debuff, so its symbol points up.
        switch (skill.BehaviourType)
        {
            case BehaviourTypes.attack: pen.Crosshair(tint); break;
            case BehaviourTypes.buff: pen.Arrow(!IsDebuff(skill), tint); break;
            case BehaviourTypes.massBuff: pen.DoubleChevron(!IsDebuff(skill), tint); break;
            case BehaviourTypes.damageArea: pen.Burst(tint); break;
            case BehaviourTypes.damageAreaSelf:
                pen.Ring(0.5f, 0.5f, 0.26f, 0.06f, tint);
                pen.Dot(0.5f, 0.5f, 0.1f, tint);
                break;
            case BehaviourTypes.dealDamage: pen.Bolt(tint); break;
            case BehaviourTypes.massDamage:
                pen.Bolt(tint, 0.34f, 0.7f);
                pen.Bolt(tint, 0.66f, 0.7f);
                // Drawn last, so the middle bolt lies over the other two where they overlap.
                pen.Bolt(tint, 0.5f, 0.85f);
                break;
            case BehaviourTypes.heal: pen.Plus(tint); break;
            case BehaviourTypes.healArea:
                pen.Ring(0.5f, 0.5f, 0.27f, 0.05f, tint);
                pen.Plus(tint, scale: 0.7f);
                break;
            case BehaviourTypes.massHeal:
                pen.Plus(tint, 0.34f, 0.6f, 0.55f);
                pen.Plus(tint, 0.66f, 0.6f, 0.55f);
                pen.Plus(tint, 0.5f, 0.36f, 0.55f);
                break;
            case BehaviourTypes.massCD: pen.Clock(tint); break;
            case BehaviourTypes.spawn: pen.Turret(tint); break;
            case BehaviourTypes.mine: pen.Mine(tint); break;
            case BehaviourTypes.clone: pen.Clone(tint); break;
            case BehaviourTypes.starDamage: pen.Star(0.5f, 0.5f, 0.28f, 0.12f, tint); break;
            // A behaviour without an arm of its own still gets an icon, a plain dot on the
            // hexagon.
            default: pen.Dot(0.5f, 0.5f, 0.15f, tint); break;
        }
    }
}

/// <summary>"buff/&lt;id&gt;": a statistic going up (green) or down (red), a state (stun, silence, root), or a drone.</summary>
internal sealed class BuffIconPainter(PictureSubjects subjects) : IPicturePainter
{
    public string Family => "buff";

    public bool Knows(PictureName name) => name.Count == 1 && name.Number(0, out var id) && subjects.Buff(id) is not null;

    public Picture Paint(PictureName name)
    {
        name.Number(0, out var id);
        var buff = subjects.Buff(id)!;
        // A drone is harmful only when its damage is strictly greater than its healing, so equal
        // values, 0 and 0 included, give the healing look. Every type other than State and Drone
        // is shown as a statistic, and an amount of 0 counts as going up.
        return buff.BuffType switch
        {
            BuffTypes.State => State(buff.State),
            BuffTypes.Drone => Drone(harmful: buff.DamageValue > buff.HealValue),
            _ => Statistic(buff.StatToChange, buff.Amount >= 0),
        };
    }

    public static Picture Statistic(StatsTypes statistic, bool up)
    {
        var tint = up ? Palette.Gain : Palette.Loss;
        return Icon.Paint(pen =>
        {
            pen.RoundBadge(tint);
            StatisticSymbol(pen, statistic, Palette.Ink);
            // The dark disc is 0.03 wider in radius than the tinted one over it, which leaves a
            // rim that parts the corner mark from the symbol beneath. The arrowhead must come last
            // or the discs would hide it.
            pen.Dot(0.76f, 0.76f, 0.17f, Palette.Dark);
            pen.Dot(0.76f, 0.76f, 0.14f, tint);
            pen.Canvas.Polygon(ArrowHead(up), Palette.Dark);
        });
    }

    public static Picture State(StateTypes state)
    {
        // This switch and the one in the callback share a fallback: a state other than Silence or
        // Root gets both the stun colour and the stun symbol. A new state needs an arm in each.
        var tint = state switch
        {
            StateTypes.Silence => Palette.SilenceGlow,
            StateTypes.Root => Palette.RootGlow,
            _ => Palette.StunGlow,
        };
        return Icon.Paint(pen =>
        {
            pen.RoundBadge(tint);
            switch (state)
            {
                case StateTypes.Silence: pen.Silence(tint); break;
                case StateTypes.Root: pen.Roots(tint); break;
                default: pen.Stun(tint); break;
            }
        });
    }

    public static Picture Drone(bool harmful)
    {
        var tint = harmful ? Palette.HarmGlow : Palette.HealGlow;
        return Icon.Paint(pen =>
        {
            pen.RoundBadge(tint);
            pen.Drone(tint);
        });
    }

    private static void StatisticSymbol(GlyphPen pen, StatsTypes statistic, Color color)
    {
        switch (statistic)
        {
            case StatsTypes.HP: pen.Heart(color); break;
            case StatsTypes.Damage: pen.Sword(color); break;
            case StatsTypes.SkillDamage: pen.Bolt(color); break;
            case StatsTypes.SkillTreatment: pen.Plus(color); break;
            case StatsTypes.Accuracy: pen.Eye(color); break;
            case StatsTypes.Range: pen.Crosshair(color); break;
            // Statistics without an arm above share the boots.
            default: pen.Boots(color); break;
        }
    }

    private static System.Numerics.Vector2[] ArrowHead(bool up)
    {
        // The pen takes fractions of the icon's side, but the canvas takes pixels, hence the
        // scaling by s.
        var s = PictureSizes.ICON;
        // Y grows downwards, so the smaller value is the higher point. With a side of 100, up
        // gives a tip at (76, 67) and feet at (85, 83) and (67, 83); down mirrors this about y =
        // 76, the centre of the discs, with the tip at 85 and the feet at 69. Either way the
        // corners stay inside the tinted disc of radius 14.
        var (tip, foot) = up ? (0.67f, 0.83f) : (0.85f, 0.69f);
        return [new(0.76f * s, tip * s), new(0.85f * s, foot * s), new(0.67f * s, foot * s)];
    }
}

/// <summary>"quest/&lt;kind&gt;": what a daily quest asks for, on a rounded square.</summary>
internal sealed class QuestIconPainter : IPicturePainter
{
    /// <summary>
    /// The list decides which names are accepted, by exact match including case. A kind added here
    /// also needs arms in Paint, or it is drawn as a crate in the fallback tint.
    /// </summary>
    public static readonly IReadOnlyList<string> Kinds =
        ["victory", "play", "kill", "obstacle", "mine", "summon", "damage", "ability", "heal", "buff", "debuff", "upgrade", "case"];

    public string Family => "quest";

    public bool Knows(PictureName name) => name.Count == 1 && Kinds.Contains(name.Part(0));

    public Picture Paint(PictureName name)
    {
        var kind = name.Part(0);
        // "play", "summon" and "ability" take the fallback tint.
        var tint = kind switch
        {
            "victory" or "case" or "upgrade" => Palette.Gold,
            "kill" or "damage" or "debuff" or "obstacle" or "mine" => Palette.Loss,
            "heal" or "buff" => Palette.Gain,
            _ => Palette.RareRarity,
        };
        return Icon.Paint(pen =>
        {
            pen.SquareBadge(tint);
            switch (kind)
            {
                case "victory": pen.Trophy(tint); break;
                case "play": pen.Play(tint); break;
                case "kill": pen.Skull(tint); break;
                case "obstacle": pen.Rubble(tint); break;
                case "mine": pen.Mine(tint); break;
                case "summon": pen.Turret(tint); break;
                case "damage": pen.Bolt(tint); break;
                case "ability": pen.Spark(tint); break;
                case "heal": pen.Plus(tint); break;
                case "buff": pen.Arrow(true, tint); break;
                case "debuff": pen.Arrow(false, tint); break;
                case "upgrade": pen.DoubleChevron(true, tint); break;
                // Of the accepted kinds only "case" gets here; the crate's first colour is its
                // tint moved 35% towards the dark one.
                default: pen.Crate(Color.Lerp(tint, Palette.Dark, 0.35f), tint); break;
            }
        });
    }
}

/// <summary>"icon/&lt;name&gt;": the interface's own symbols.</summary>
internal sealed class InterfaceIconPainter : IPicturePainter
{
    public const string CURRENCY = "currency";
    public const string RANK = "rank";
    public const string FREE_CASE = "free-case";

    /// <summary>The free case's variant while it can be opened: <c>icon/free-case/ready</c>.</summary>
    public const string READY = "ready";
    public const string LOCK = "lock";
    public const string NEW = "new";
    public const string UPGRADE = "upgrade";
    public const string BACK = "back";
    public const string SETTINGS = "settings";
    public const string CLOSE = "close";

    /// <summary>
    /// READY is left out because it is a variant and not a name: "icon/ready" means nothing.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = [CURRENCY, RANK, FREE_CASE, LOCK, NEW, UPGRADE, BACK, SETTINGS, CLOSE];

    public string Family => "icon";

    /// <summary>
    /// A second part is accepted only for the free case, so "icon/free-case/ready" resolves and
    /// "icon/lock/ready" does not.
    /// </summary>
    public bool Knows(PictureName name) =>
        (name.Count == 1 && Names.Contains(name.Part(0))) || (name.Count == 2 && name.Part(0) == FREE_CASE && name.Part(1) == READY);

    public Picture Paint(PictureName name) => Icon.Paint(pen =>
    {
        switch (name.Part(0))
        {
            case CURRENCY: pen.Coin(Palette.Gold); break;
            case RANK: pen.RankShield(Palette.RareRarity); break;
            case FREE_CASE:
                // Both variants share this crate. For plain "icon/free-case" the test of Part(1)
                // below is simply false, since Part does not throw past the last part.
                pen.Crate(new Color(0.24f, 0.52f, 0.48f), Palette.Gold);
                // The green dot says "free now": only the ready variant has it.
                if (name.Part(1) == READY)
                {
                    pen.Dot(0.76f, 0.26f, 0.12f, Palette.Gain);
                }

                break;
            case LOCK: pen.Padlock(Palette.Steel); break;
            case NEW:
                // Disc, ring, then sign: the ring has the disc's radius and edges it, so it has to
                // be drawn over it. UPGRADE is built the same way.
                pen.Dot(0.5f, 0.5f, 0.42f, Palette.Loss);
                pen.Ring(0.5f, 0.5f, 0.42f, 0.06f, Palette.Ink);
                pen.Exclamation(Palette.Ink);
                break;
            case UPGRADE:
                pen.Dot(0.5f, 0.5f, 0.42f, Palette.Gain);
                pen.Ring(0.5f, 0.5f, 0.42f, 0.06f, Palette.Ink);
                pen.Arrow(true, Palette.Ink);
                break;
            case BACK:
                pen.RoundBadge(Palette.Ink);
                pen.BackArrow(Palette.Ink);
                break;
            case SETTINGS: pen.Gear(Palette.Ink); break;
            // CLOSE is the one accepted name without a case, so a name added to Names but not to
            // this switch would show the close cross.
            default:
                pen.RoundBadge(Palette.Loss);
                pen.Cross(Palette.Ink);
                break;
        }
    });
}

/// <summary>"fraction/&lt;animals|mirai|vantaflock|uoh&gt;": a fraction's emblem in its colours — a paw, a circuit, a feather, twin figures.</summary>
internal sealed class FractionIconPainter : IPicturePainter
{
    public string Family => "fraction";

    /// <summary>
    /// Member ignores case and refuses numbers, so "fraction/mirai" works and "fraction/1" does
    /// not. Count is a defined member of the enum and would pass that test, so it is ruled out by
    /// hand.
    /// </summary>
    public bool Knows(PictureName name) => name.Count == 1 && name.Member<Fraction.FractionID>(0, out var fraction) && fraction != Fraction.FractionID.Count;

    public Picture Paint(PictureName name)
    {
        name.Member<Fraction.FractionID>(0, out var fraction);
        var colors = Palette.For(fraction);
        return Icon.Paint(pen =>
        {
            // The badge's second colour is the fraction's secondary one moved 55% towards dark,
            // which keeps the accent-coloured emblem readable on it.
            pen.RoundBadge(colors.Accent, Color.Lerp(colors.Secondary, Palette.Dark, 0.55f));
            switch (fraction)
            {
                case Fraction.FractionID.Animals: pen.Paw(colors.Accent); break;
                case Fraction.FractionID.MiRai: pen.Circuit(colors.Accent); break;
                case Fraction.FractionID.VantaFlock: pen.Feather(colors.Accent); break;
                // UOH has no case of its own and gets the twin figures here, as would a fraction
                // added without an emblem.
                default: pen.Clone(colors.Accent); break;
            }
        });
    }
}
