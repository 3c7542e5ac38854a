using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using static Morvane.Model.Fraction;

namespace Morvane.Art;

/// <summary>
/// The heroes' bodies: nine low-poly figures, about 1.2 units tall, facing +Z, standing on y = 0 over a disc in
/// their side's colour. Every figure has the anchors <see cref="ModelAnchors.HAND"/>, <see cref="ModelAnchors.MUZZLE"/>
/// and <see cref="ModelAnchors.HEAD"/>, and an animator on <see cref="ModelAnchors.BODY"/> that answers the battle's triggers.
/// </summary>
public static class HeroFigures
{
    public const int HERO_COUNT = 9;

    private const float BASE_DIAMETER = 0.82f;
    private const float BASE_HEIGHT = 0.025f;
    private const float HEAD_ANCHOR_CLEARANCE = 0.08f;
    private const float CLONE_TINT = 0.55f;
    private const float CLONE_ALPHA = 0.7f;

    /// <summary>Builds hero <paramref name="heroId"/> in the colours of the fraction it belongs to.</summary>
    public static SceneObject Build(SceneObject parent, int heroId, TeamSide side) => Build(parent, heroId, HomeFraction(heroId), side);

    /// <summary>The fraction of a hero id: 1-3 Animals, 4-6 MiRai, 7-9 VantaFlock; none of them for other ids.</summary>
    public static FractionID HomeFraction(int heroId) => heroId switch
    {
        >= 1 and <= 3 => FractionID.Animals,
        >= 4 and <= 6 => FractionID.MiRai,
        >= 7 and <= HERO_COUNT => FractionID.VantaFlock,
        _ => FractionID.Count,
    };

    /// <summary>
    /// Builds hero <paramref name="heroId"/> (1 to 9) under <paramref name="parent"/> in the colours of <paramref name="fraction"/>;
    /// the clones' fraction gives the see-through copy look. An unknown id gets a plain figure and a warning.
    /// </summary>
    public static SceneObject Build(SceneObject parent, int heroId, FractionID fraction, TeamSide side)
    {
        var colors = Palette.For(fraction);
        var design = HeroDesigns.For(heroId);
        if (design is null)
        {
            parent.Host.Log.Warning("no figure for hero id " + heroId);
            design = HeroDesigns.Placeholder;
            colors = Palette.Neutral;
        }

        return Assemble(parent, "Hero" + heroId, design, colors, fraction == FractionID.UOH, side);
    }

    /// <summary>
    /// Builds a member of the cast who speaks but never fights ("ilse") on the skeleton the heroes share; an
    /// unknown name gets the plain figure and a warning.
    /// </summary>
    public static SceneObject BuildCast(SceneObject parent, string name)
    {
        if (HeroDesigns.ForCast(name) is { } member)
        {
            return Assemble(parent, "Cast " + name, member.Design, member.Colors, spectral: false, TeamSide.Human);
        }

        parent.Host.Log.Warning("no figure for the cast member " + name);
        return Assemble(parent, "Cast " + name, HeroDesigns.Placeholder, Palette.Neutral, spectral: false, TeamSide.Human);
    }

    private static SceneObject Assemble(SceneObject parent, string name, HeroDesigns.Design design, FractionColors colors, bool spectral, TeamSide side)
    {
        var root = Parts.Root(parent, name);
        var body = Parts.Group(root, ModelAnchors.BODY, Vector3.Zero);
        var top = design(body, colors);
        if (spectral)
        {
            MakeSpectral(body, Palette.For(FractionID.UOH).Primary);
        }

        Parts.Anchor(body, ModelAnchors.HEAD, new Vector3(0f, top + HEAD_ANCHOR_CLEARANCE, 0f));
        AddSideBase(root, side);
        FigureAnimator.AddTo(body);
        return root;
    }

    /// <summary>The disc in the side's colour that stands under figures and summons, over a faint wider shadow (one mesh, inside the draw budget).</summary>
    internal static MeshRenderer AddSideBase(SceneObject root, TeamSide side, float diameter = BASE_DIAMETER)
    {
        Parts.Prism(root, "Shadow", diameter * 1.35f, 0.006f, Palette.Shadow.WithAlpha(0.3f), new Vector3(0f, HexTileModel.TOP + 0.003f, 0f));
        return Parts.Prism(root, ModelAnchors.BASE, diameter, BASE_HEIGHT, Palette.Side(side), new Vector3(0f, HexTileModel.TOP + BASE_HEIGHT / 2f, 0f), glow: true);
    }

    private static void MakeSpectral(SceneObject node, Color tint)
    {
        if (node.GetComponent<MeshRenderer>() is { } renderer)
        {
            var color = Color.Lerp(renderer.Material.Color, tint, CLONE_TINT);
            renderer.Material = renderer.Material with { Color = color.WithAlpha(Math.Min(color.A, CLONE_ALPHA)) };
        }

        foreach (var child in node.Children)
        {
            MakeSpectral(child, tint);
        }
    }
}
