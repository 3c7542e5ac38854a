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

    public int Remaining => names.Count;

    protected override void OnStart()
    {
        if (PlayerData.Instance?.Data is not { } data)
        {
            return;
        }

        pictures = data.Pictures;
        foreach (var name in FirstScreen(data))
        {
            names.Enqueue(name);
        }
    }

    protected override void OnUpdate()
    {
        if (pictures is not null && names.TryDequeue(out var name))
        {
            pictures.Get(name);
        }
    }
}
