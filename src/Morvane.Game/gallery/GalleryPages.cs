using Morvane.Art;

namespace Morvane.Gallery;

/// <summary>The gallery's pages in browsing order: a new page is one line here.</summary>
public static class GalleryPages
{
    public static IReadOnlyList<GalleryPage> All { get; } =
    [
        new("Buttons", WidgetPages.Buttons),
        new("Shop widgets: cards", ShopWidgetPages.Cards),
        new("Shop widgets: tabs, picture buttons, packs", ShopWidgetPages.ButtonsAndPacks),
        new("Scroll list", WidgetPages.ScrollList),
        new("Tabs", WidgetPages.Tabs),
        new("Menu popups: choices", MenuPages.ChoicePopups),
        new("Menu popups: notices", MenuPages.NoticePopups),
        new("Art: battle field", scene => ArtGallery.Build(scene)),
        new("Art: hero lineup", scene => ArtGallery.BuildLineup(scene)),
    ];
}
