using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Engine.Pictures;
using static Morvane.Model.Fraction;

namespace Morvane.Art.Pictures;

/// <summary>
/// Pictures of the heroes taken from their figures, so a hero looks the same on a card as on the field:
/// "portrait/&lt;id&gt;" a square bust, "hero/&lt;id&gt;" the full figure for cards, each on its fraction's colours;
/// a trailing "/clone" gives the clones' see-through look. "portrait/&lt;name&gt;" is the bust of a member of the
/// cast who speaks in briefings ("portrait/ilse"), painted the same way on the colours they wear.
/// </summary>
internal sealed class FigurePainter(string family, PictureSubjects subjects, Lazy<ModelPhotographer> photographer) : IPicturePainter
{
    public const string PORTRAIT = "portrait";
    public const string CARD = "hero";
    public const string CLONE = "clone";

    private static readonly Vector3 BUST_DIRECTION = new(0.32f, 0.1f, 1f);
    private static readonly Vector3 CARD_DIRECTION = new(0.42f, 0.22f, 1f);

    public string Family => family;

    public bool Knows(PictureName name) =>
        (name.Count is 1 or 2 && name.Number(0, out var id) && HeroDesigns.For(id) is not null && (name.Count == 1 || name.Part(1) == CLONE))
        || IsCast(name);

    public Picture Paint(PictureName name)
    {
        if (IsCast(name))
        {
            var member = name.Part(0);
            return Photograph(parent => HeroFigures.BuildCast(parent, member), HeroDesigns.ForCast(member)!.Value.Colors, clone: false);
        }

        name.Number(0, out var id);
        var fraction = name.Count == 2 ? FractionID.UOH : subjects.Hero(id)?.FractionID ?? HeroFigures.HomeFraction(id);
        var colors = Palette.For(fraction == FractionID.UOH ? HeroFigures.HomeFraction(id) : fraction);
        return Photograph(parent => HeroFigures.Build(parent, id, fraction, TeamSide.Human), colors, clone: fraction == FractionID.UOH);
    }

    private bool IsCast(PictureName name) => family == PORTRAIT && name.Count == 1 && HeroDesigns.ForCast(name.Part(0)) is not null;

    /// <summary>The figure without its side disc, as a bust or a full figure, over its colours.</summary>
    private Picture Photograph(Func<SceneObject, SceneObject> build, FractionColors colors, bool clone)
    {
        var portrait = family == PORTRAIT;
        var (width, height) = portrait ? (PictureSizes.PORTRAIT, PictureSizes.PORTRAIT) : (PictureSizes.CARD_WIDTH, PictureSizes.CARD_HEIGHT);
        var figure = photographer.Value.Take(
            parent =>
            {
                var built = build(parent);
                ModelAnchors.Find(built, ModelAnchors.BASE)?.SetActive(false);
                return built;
            },
            portrait ? BUST_DIRECTION : CARD_DIRECTION,
            width,
            height,
            portrait ? Bust : FullFigure,
            portrait ? 24f : 26f);

        var canvas = new PictureCanvas(width, height);
        Backdrop(canvas, colors, clone);
        canvas.Draw(figure, 0f, 0f, width, height);
        return canvas.ToPicture();
    }

    private static (Vector3, float)? Bust(SceneObject figure)
    {
        var top = ModelAnchors.Find(figure, ModelAnchors.HEAD)?.Transform.Position ?? new Vector3(0f, 1.2f, 0f);
        return (top - new Vector3(0f, 0.2f, 0f), 0.46f);
    }

    private static (Vector3, float)? FullFigure(SceneObject figure)
    {
        var top = ModelAnchors.Find(figure, ModelAnchors.HEAD)?.Transform.Position ?? new Vector3(0f, 1.2f, 0f);
        return (new Vector3(0f, top.Y / 2f, 0f), top.Y * 0.5f);
    }

    /// <summary>The fraction's colours behind a hero: a dark gradient from its trim colour, a glow behind the head, a floor line.</summary>
    private static void Backdrop(PictureCanvas canvas, FractionColors colors, bool clone)
    {
        var w = canvas.Width;
        var h = canvas.Height;
        var glow = clone ? Palette.For(FractionID.UOH).Accent : colors.Accent;
        canvas.FillVertical(Color.Lerp(colors.Secondary, Palette.Dark, 0.35f), Color.Lerp(colors.Secondary, Palette.Dark, 0.85f));
        canvas.Circle(new Vector2(w * 0.5f, h * 0.36f), MathF.Min(w, h) * 0.42f, glow.WithAlpha(0.16f));
        canvas.Circle(new Vector2(w * 0.5f, h * 0.36f), MathF.Min(w, h) * 0.28f, glow.WithAlpha(0.14f));
        for (var i = 0; i < 6; i++)
        {
            var x = w * (i + 0.5f) / 6f;
            canvas.Line(new Vector2(x, h * 0.1f), new Vector2(x - w * 0.3f, h), 1.5f, glow.WithAlpha(0.06f));
        }
    }
}
