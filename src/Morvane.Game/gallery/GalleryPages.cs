/*
 * Lists each gallery page as a title paired with the code that builds it, and a page's place in
 * the list serves as its identity. GalleryScene registers scenes and pages through them by index,
 * while GalleryCommand.FindPage turns a number or a title's start into that index.
 */
using Morvane.Art;

namespace Morvane.Gallery;

/// <summary>The gallery's pages in browsing order: a new page is one line here.</summary>
public static class GalleryPages
{
    /// <summary>
    /// Order matters to FindPage, which takes the first title that matches: "battle" opens the
    /// ranked window. The popup pages are spliced in after the ninth entry, so adding one there
    /// shifts the numbers of the pages after it.
    /// </summary>
    public static IReadOnlyList<GalleryPage> All { get; } =
    [
        new("Buttons", WidgetPages.Buttons),
        new("Shop widgets: cards", ShopWidgetPages.Cards),
        new("Shop widgets: tabs, picture buttons, packs", ShopWidgetPages.ButtonsAndPacks),
        new("Shop widgets: model holders", ShopWidgetPages.ModelHolders),
        new("Scroll list", WidgetPages.ScrollList),
        new("Tabs", WidgetPages.Tabs),
        new("Overlay", MotionPages.Overlay),
        new("Model view", ModelViewPage.Build),
        new("Tweens", MotionPages.Tweens),
        .. MenuPages.Pages,
        new("Art: battle field", scene => ArtGallery.Build(scene)),
        new("Art: hero lineup", scene => ArtGallery.BuildLineup(scene)),
        new("Theme", PicturePages.ThemePage),
        new("Pictures: portraits", PicturePages.Portraits),
        new("Pictures: items", PicturePages.Items),
        new("Pictures: icons", PicturePages.Icons),
        new("Pictures: rarity frames", PicturePages.RarityFrames),
        new("Pictures: cases", PicturePages.CasePictures),
        new("Pictures: campaign map", PicturePages.CampaignMapPage),
        new("Sets: case models", SetPages.Cases),
        new("Sets: battle group", SetPages.BattleGroup),
        new("Sets: hero stand", SetPages.HeroStand),
        new("Battle: ranked window", BattlePages.RankedWindow),
        new("Battle: victory window", BattlePages.VictoryWindow),
    ];
}
