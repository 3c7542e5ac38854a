using Morvane.Art.Pictures;
using Morvane.Engine.Objects;

namespace Morvane.App;

/// <summary>
/// Paints the pictures the main screen opens with while the loading bar fills, one a frame, so the menu's first
/// frame finds them ready instead of painting them itself. What is not done when the scene ends is painted on use.
/// </summary>
public sealed class PictureWarmUp : Component
{
    private readonly Queue<string> names = new();
    private IPictureSource? pictures;

    /// <summary>The interface's icons, the heroes' rarity frames, then their cards and portraits: the cheap ones first, so no frame pays for much.</summary>
    public static IEnumerable<string> FirstScreen(ApplicationData data) =>
        InterfaceIconPainter.Names.Select(name => "icon/" + name)
            .Append("icon/" + InterfaceIconPainter.FREE_CASE + "/" + InterfaceIconPainter.READY)
            .Concat(data.AllRaritySprites.Where(frame => frame.RelatedType == Morvane.Model.EntityType.Hero).Select(frame => frame.Sprite?.Name).OfType<string>())
            .Concat(data.AllHeroes.SelectMany(hero => new[] { hero.SpriteHolder.GetPicture()?.Name, hero.Data.InGamePortrait?.Name }).OfType<string>())
            .Distinct();

    /// <summary>Every picture of the catalogue the menu's screens show: the first screen's first, then the map, items, cases, skills and buffs.</summary>
    public static IEnumerable<string> Everything(ApplicationData data) =>
        FirstScreen(data)
            .Append(CampaignMapPainter.NAME)
            .Concat(data.AllRaritySprites.Select(frame => frame.Sprite?.Name).OfType<string>())
            .Concat(data.AllGuns.Concat(data.AllChips).Concat(data.AllImplants).Select(item => item.SpriteHolder.GetPicture()?.Name).OfType<string>())
            .Concat(data.AllCases.Select(box => box.SpriteHolder.GetPicture()?.Name).OfType<string>())
            .Concat(data.AllSkills.Select(skill => "skill/" + skill.Id))
            .Concat(data.AllBuffs.Select(buff => buff.Icon?.Name).OfType<string>())
            .Distinct();

    public int Remaining => names.Count;

    protected override void OnUpdate()
    {
        if (pictures is null)
        {
            // The catalogue is read only once the keeper has it whole.
            if (PlayerData.Instance is { IsLoaded: true, Data: { } data })
            {
                pictures = data.Pictures;
                foreach (var first in FirstScreen(data))
                {
                    names.Enqueue(first);
                }
            }

            return;
        }

        if (names.TryDequeue(out var name))
        {
            pictures.Get(name);
        }
    }
}
