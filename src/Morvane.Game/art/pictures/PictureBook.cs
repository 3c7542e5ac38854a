using Morvane.Engine.Backend;
using Morvane.Platform;

namespace Morvane.Art.Pictures;

/// <summary>
/// Every family of picture names and its painter. Whether a name resolves is decided without painting, so the
/// content check can ask about every name without a window or a model being built.
/// </summary>
public sealed class PictureBook
{
    private readonly Dictionary<string, IPicturePainter[]> painters;

    public PictureBook(PictureSubjects subjects, ILog log)
    {
        var photographer = new Lazy<ModelPhotographer>(() => new ModelPhotographer(log));
        IPicturePainter[] all =
        [
            new FigurePainter(FigurePainter.PORTRAIT, subjects, photographer),
            new FigurePainter(FigurePainter.CARD, subjects, photographer),
            new ItemPainter(ItemPainter.ITEM, subjects, photographer),
            new ItemPainter("gun", subjects, photographer),
            new ItemPainter("chip", subjects, photographer),
            new ItemPainter("implant", subjects, photographer),
            new CasePainter(photographer),
            new RarityFramePainter(),
            new SkillIconPainter(subjects),
            new BuffIconPainter(subjects),
            new QuestIconPainter(),
            new InterfaceIconPainter(),
            new FractionIconPainter(),
            new CampaignMapPainter(subjects),
            new PinPainter(),
        ];
        painters = all.GroupBy(painter => painter.Family).ToDictionary(group => group.Key, group => group.ToArray());
    }

    /// <summary>A book without content: icons, frames, quests, cases, pins, the map and figures by hero id resolve; items, skills and buffs do not.</summary>
    public static PictureBook WithoutContent(ILog log) => new(PictureSubjects.None, log);

    public bool Resolves(string name) => PainterOf(PictureName.Parse(name)) is not null;

    /// <summary>The picture of <paramref name="name"/>, or none when the name means nothing.</summary>
    public Picture? Paint(string name)
    {
        var parsed = PictureName.Parse(name);
        return PainterOf(parsed)?.Paint(parsed);
    }

    private IPicturePainter? PainterOf(PictureName name) =>
        painters.TryGetValue(name.Family, out var family) ? family.FirstOrDefault(painter => painter.Knows(name)) : null;
}
