/*
 * Lays out gallery pages that show painted pictures by name, plus one page of the theme's
 * surfaces, texts and buttons. Each public method starts with Page, which loads the content and
 * makes a picture source over it, then hands lists of names such as "item/4" to Grid. Grid works
 * out the positions and calls Picture for each image and its caption. Surface, Words and
 * ButtonSwatch draw the theme samples. Positions are canvas units measured from the top centre of
 * the parent, with y growing downwards, and the tops of stacked grids are set by hand, so a grid
 * that gains a row can run into the next one.
 */
using System.Numerics;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Art;
using Morvane.Art.Pictures;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Model;

namespace Morvane.Gallery;

/// <summary>Pages of the picture source's families, each picture under its name, painted from the shipped content.</summary>
public static class PicturePages
{
    /// <summary>
    /// Counts twice: as the caption's own height and as part of the row step in Grid.
    /// </summary>
    private const float CAPTION_HEIGHT = 16f;
    /// <summary>
    /// Default space between columns. Rows use it too, even when a caller passes a wider gap.
    /// </summary>
    private const float GAP = 10f;

    public static void Portraits(Scene scene)
    {
        var page = Page(scene, out var pictures, out _);
        // Kept as a list because two grids read it. The extra name shows the clone's look of hero
        // 9 beside the numbered heroes.
        var ids = Enumerable.Range(1, HeroFigures.HERO_COUNT).Select(id => id.ToString()).Append("9/clone").ToList();
        Grid(page, pictures, ids.Select(id => "portrait/" + id).Append("portrait/ilse"), new Vector2(104f, 104f), 11, top: 24f);
        // A row takes the picture's height plus 26, so portraits from 24 end at 154 and these
        // cards from 168 end at 340. Each of the two grids has room for one row before the next
        // begins.
        Grid(page, pictures, ids.Select(id => "hero/" + id), new Vector2(104f, 146f), 10, top: 168f);
        Grid(page, pictures, ["rarity/common/hero", "rarity/rare/hero", "rarity/mythical/hero", "rarity/legendary/hero"], new Vector2(104f, 146f), 4, top: 352f);
    }

    public static void Items(Scene scene)
    {
        var page = Page(scene, out var pictures, out var catalogue);
        // Rows step by 78 + 26 = 104 from 16, so four rows, or 56 items, fit above the grid at
        // 420.
        Grid(page, pictures, catalogue.Items.Select(item => "item/" + item.ID), new Vector2(78f, 78f), 14, top: 16f);
        var makers = new[] { "regular", "nhs", "militech", "mfc" };
        // Four guns, four chips and four implants make twelve names, which fill one row of twelve
        // columns.
        var bare = new[] { "gun/pistol", "gun/shotgun", "gun/rifle", "gun/sniper" }
            .Concat(makers.Select(m => "chip/" + m)).Concat(makers.Select(m => "implant/" + m));
        Grid(page, pictures, bare, new Vector2(78f, 78f), 12, top: 420f);
    }

    public static void Icons(Scene scene)
    {
        var page = Page(scene, out var pictures, out var catalogue);
        // Ids come from the catalogue and names from the painters and the enum, so new entries
        // appear here by themselves; the fraction names are listed by hand. Pin names are
        // lower-cased to match the form used in picture names.
        var names = catalogue.Skills.Select(skill => "skill/" + skill.Id)
            .Concat(catalogue.Buffs.Select(buff => "buff/" + buff.Id))
            .Concat(QuestIconPainter.Kinds.Select(kind => "quest/" + kind))
            .Concat(InterfaceIconPainter.Names.Select(name => "icon/" + name))
            .Concat(Enum.GetNames<PinLook>().Select(look => "pin/" + look.ToLowerInvariant()))
            .Concat(["fraction/animals", "fraction/mirai", "fraction/vantaflock", "fraction/uoh"]);
        // The wider gap makes room for captions, which are wider than these small icons: 62 units
        // of caption in a column step of 78.
        Grid(page, pictures, names, new Vector2(52f, 52f), 15, top: 12f, gap: 26f);
    }

    public static void RarityFrames(Scene scene)
    {
        var page = Page(scene, out var pictures, out _);
        var kinds = new[] { "gun", "chip", "implant" };
        var rarities = new[] { "common", "rare", "mythical", "legendary" };
        // Kinds are the outer loop and the column count equals the number of rarities, so each row
        // is one kind and each column one rarity. Three rows of 110 from 20 end at 350, above the
        // hero frames at 370.
        Grid(page, pictures, kinds.SelectMany(k => rarities.Select(r => $"rarity/{r}/{k}")), new Vector2(84f, 84f), 4, top: 20f, gap: 56f);
        Grid(page, pictures, rarities.Select(r => $"rarity/{r}/hero"), new Vector2(100f, 140f), 4, top: 370f, gap: 40f);
        // Taken straight from the source's placeholder, without looking up a name, and set to the
        // right of the hero frames.
        var placeholder = Picture(page, PictureSource.Placeholder(), "an unknown name", new Vector2(96f, 96f));
        placeholder.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(440f, 392f), new Vector2(96f, 96f));
    }

    public static void CasePictures(Scene scene)
    {
        var page = Page(scene, out var pictures, out _);
        // Count is an enum member but not a case to draw, so it is left out before the names are
        // lower-cased.
        Grid(page, pictures, Enum.GetNames<Case.CaseID>().Where(id => id != nameof(Case.CaseID.Count)).Select(id => "case/" + id.ToLowerInvariant()), new Vector2(150f, 150f), 5, top: 40f);
        Grid(page, pictures, ["icon/free-case", "icon/lock", "icon/currency"], new Vector2(64f, 64f), 3, top: 260f);
    }

    public static void CampaignMapPage(Scene scene)
    {
        var page = Page(scene, out var pictures, out var catalogue);
        // The map is placed at its design size, so pin points can be used as offsets on it without
        // scaling.
        var map = Picture(page, pictures.Get(CampaignMapPainter.NAME), null, new Vector2(CampaignMap.WIDTH, CampaignMap.HEIGHT));
        map.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(CampaignMap.WIDTH, CampaignMap.HEIGHT));
        // Missions without a pin are dropped first, so the indexes that choose each look count
        // pinned missions in catalogue order.
        var campaign = catalogue.Missions.Where(mission => CampaignMap.HasPin(mission.Data)).ToList();
        for (var i = 0; i < campaign.Count; i++)
        {
            // As a player halfway through would see it: two beaten, the third open, the rest closed.
            var look = CampaignMap.LookOf(campaign[i].Data, complete: i < 2, open: i == 2);
            var point = CampaignMap.PinPoint(campaign[i].Data);
            var pin = map.CreateChild("Pin" + campaign[i].Data.ID);
            // Anchored to the map's top left corner and pivoted at the pin's centre. Moving up by
            // half the pin's size puts its bottom edge on the mission's point.
            pin.RectTransform!.Place(Vector2.Zero, point - new Vector2(0f, PictureSizes.PIN / 2f), new Vector2(PictureSizes.PIN), new Vector2(0.5f, 0.5f));
            pin.AddComponent<Image>(image => image.Picture = pictures.Get("pin/" + look.ToString().ToLowerInvariant()));
        }
    }

    /// <summary>The visual language: type sizes, panels, cards of each rarity, buttons in their looks, tabs, numbers.</summary>
    public static void ThemePage(Scene scene)
    {
        var page = Page(scene, out var pictures, out _);
        // Surface returns the inner fill, so the texts below are placed from the fill's top edge
        // and not the border's.
        var panel = Surface(page, "Panel", Theme.Panel, new Vector2(-350f, 20f), new Vector2(520f, 250f));
        var y = Theme.Panel.Padding;
        foreach (var (label, size, color) in new[]
        {
            ("Title", Theme.TITLE_SIZE, Theme.Accent), ("Heading", Theme.HEADING_SIZE, Theme.Text), ("Body text of a screen", Theme.BODY_SIZE, Theme.Text),
            ("A caption under a picture", Theme.CAPTION_SIZE, Theme.MutedText),
        })
        {
            Words(panel, label, size, color, new Vector2(0f, y), new Vector2(480f, size * 1.4f));
            // Moves down by the line's box and a space: a size of 20 would take 28 units plus
            // SPACE_M. The number row after the loop starts where this leaves y.
            y += size * 1.4f + Theme.SPACE_M;
        }

        // One text holds three colours, so they go in as markup, which needs them in hexadecimal.
        Words(panel, $"<color=#{Hex(Theme.Currency)}>1,250</color>   <color=#{Hex(Theme.Positive)}>+12</color>   <color=#{Hex(Theme.Negative)}>-4</color>", Theme.NUMBER_SIZE, Theme.Text, new Vector2(0f, y), new Vector2(480f, 34f));

        var rarities = new[] { Rarity.Common, Rarity.Rare, Rarity.Mythical, Rarity.Legendary };
        for (var i = 0; i < rarities.Length; i++)
        {
            // The copy changes the border colour and keeps the rest of the card's look. Cards 118
            // wide step by 128, which leaves 10 between them.
            var card = Surface(page, "Card" + rarities[i], Theme.Card with { Border = Theme.CardBorder(rarities[i]) }, new Vector2(110f + i * 128f, 20f), new Vector2(118f, 196f));
            var art = card.CreateChild("Art");
            art.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, Theme.Card.Padding), new Vector2(100f, 140f));
            // Shows heroes 1, 3, 5 and 7. The lambda reads the loop's own i, so it relies on being
            // run before the loop moves on.
            art.AddComponent<Image>(image => image.Picture = pictures.Get("hero/" + (1 + i * 2)));
            Words(card, rarities[i].ToString(), Theme.CAPTION_SIZE, Theme.CardBorder(rarities[i]), new Vector2(0f, 160f), new Vector2(110f, 24f));
        }

        // The order is a contract with ButtonSwatch, which takes the index as the state: 0 normal,
        // 1 hover, 2 pressed, 3 disabled.
        string[] looks = ["Normal", "Hover", "Pressed", "Disabled"];
        for (var i = 0; i < looks.Length; i++)
        {
            ButtonSwatch(page, Theme.Button, i, looks[i], new Vector2(-480f + i * 170f, 360f));
            ButtonSwatch(page, Theme.MainButton, i, looks[i], new Vector2(-480f + i * 170f, 430f));
        }

        string[] tabs = ["Heroes", "Items", "Cases"];
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = Surface(page, "Tab" + tabs[i], i == 0 ? Theme.ActiveTab : Theme.InactiveTab, new Vector2(250f + i * 150f, 360f), new Vector2(140f, 48f));
            Words(tab, tabs[i], Theme.BODY_SIZE, i == 0 ? Theme.Accent : Theme.MutedText, new Vector2(0f, 12f), new Vector2(130f, 26f));
        }

        // Twelve names in twelve columns give a single row, a sample from several picture families
        // side by side.
        Grid(page, pictures, ["item/4", "item/27", "item/71", "case/rare", "skill/22", "buff/6", "quest/case", "icon/currency", "icon/new", "icon/upgrade", "icon/lock", "pin/active"], new Vector2(72f, 72f), 12, top: 520f, gap: 22f);
        Words(page, "spacing: " + string.Join(" · ", new[] { Theme.SPACE_S, Theme.SPACE_M, Theme.SPACE_L, Theme.SPACE_XL }), Theme.CAPTION_SIZE, Theme.MutedText, new Vector2(250f, 430f), new Vector2(440f, 24f));
    }

    /// <summary>
    /// Draws a still picture of a button in one state, with no button component, so all states can
    /// be seen at once. The state changes the fill, and state 3 also halves the label's opacity;
    /// the border stays that of the normal look.
    /// </summary>
    private static void ButtonSwatch(SceneObject page, ButtonLook look, int state, string label, Vector2 position)
    {
        var fill = state switch { 1 => look.Hover, 2 => look.Pressed, 3 => look.Disabled, _ => look.Normal.Fill };
        var button = Surface(page, label, look.Normal with { Fill = fill }, position, new Vector2(160f, 52f));
        Words(button, label, Theme.BODY_SIZE, state == 3 ? look.Label.WithAlpha(0.5f) : look.Label, new Vector2(0f, 13f), new Vector2(150f, 26f));
    }

    /// <summary>A surface: its border as a rectangle and its fill inset by the border's width; content goes on the fill.</summary>
    private static SceneObject Surface(SceneObject parent, string name, SurfaceLook look, Vector2 position, Vector2 size)
    {
        var border = parent.CreateChild(name);
        border.RectTransform!.Place(new Vector2(0.5f, 0f), position, size);
        border.AddComponent<Image>(image => image.Color = look.Border);
        var fill = border.CreateChild("Fill");
        fill.RectTransform!.Stretch();
        // On a stretched rectangle the size is a difference from the parent's, so a negative value
        // shrinks it. With a border of 2, a 160 by 52 surface gets a fill of 156 by 48.
        fill.RectTransform.SizeDelta = new Vector2(-2f * look.BorderWidth, -2f * look.BorderWidth);
        fill.AddComponent<Image>(image => image.Color = look.Fill);
        return fill;
    }

    /// <summary>
    /// The box is anchored to the parent's top centre, so position.Y is the distance down from its
    /// top edge. Color tags in the markup set their own colour over the one passed in.
    /// </summary>
    private static void Words(SceneObject parent, string markup, float size, Engine.Color color, Vector2 position, Vector2 box)
    {
        var words = parent.CreateChild("Words");
        words.RectTransform!.Place(new Vector2(0.5f, 0f), position, box);
        words.AddComponent<Text>(text =>
        {
            text.Value = markup;
            text.FontSize = size;
            text.Color = color;
            text.Alignment = TextAlignment.Center;
        });
    }

    /// <summary>
    /// Channels are cut down, not rounded, and alpha is dropped: 0.5 gives 127, written "7f".
    /// Channels must lie within 0 to 1, since a larger one could need a third digit and break the
    /// six-digit form.
    /// </summary>
    private static string Hex(Engine.Color color) => $"{(int)(color.R * 255):x2}{(int)(color.G * 255):x2}{(int)(color.B * 255):x2}";

    /// <summary>An interface page under the gallery's bar, with a picture source over the shipped content.</summary>
    private static SceneObject Page(Scene scene, out IPictureSource pictures, out Catalogue catalogue)
    {
        var page = WidgetPages.Page(scene);
        // The content is read anew each time a page is built. If the locator finds no folder, the
        // default folder name is tried as a relative path.
        catalogue = new ContentLoader().Load(ContentLocator.Find() ?? ContentFiles.FOLDER_NAME).Catalogue;
        pictures = new PictureSource(PictureNames.SubjectsOf(catalogue), page.Host.Log);
        return page;
    }

    /// <summary>Rows of pictures of one size, centred, from <paramref name="top"/> down.</summary>
    private static void Grid(SceneObject page, IPictureSource pictures, IEnumerable<string> names, Vector2 size, int columns, float top, float gap = GAP)
    {
        var list = names.ToList();
        // The gap argument widens columns alone; the row step is the picture's height plus GAP and
        // the caption.
        var cell = size + new Vector2(gap, GAP + CAPTION_HEIGHT);
        for (var i = 0; i < list.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            // Counts the pictures in this row so that a short last row is centred too. With 14
            // names in 11 columns, row 1 holds min(11, 14 - 11) = 3, and the next line puts them
            // at -1, 0 and 1 column steps from the centre.
            var inRow = Math.Min(columns, list.Count - row * columns);
            var x = (column - (inRow - 1) / 2f) * cell.X;
            var y = top + row * cell.Y;
            var picture = Picture(page, pictures.Get(list[i]), list[i], size);
            picture.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(x, y), size);
        }
    }

    /// <summary>
    /// Leaves the picture at the parent's top centre, so callers place it again afterwards. A null
    /// caption gives a plain "Picture" object without a label.
    /// </summary>
    private static SceneObject Picture(SceneObject page, Engine.Backend.Picture picture, string? caption, Vector2 size)
    {
        var holder = page.CreateChild(caption ?? "Picture");
        holder.RectTransform!.Place(new Vector2(0.5f, 0f), Vector2.Zero, size);
        holder.AddComponent<Image>(image => image.Picture = picture);
        if (caption is not null)
        {
            var label = holder.CreateChild("Caption");
            // Anchored to the picture's bottom edge and moved 18 down, so the caption lies outside
            // the picture, in the 26 units that Grid leaves between rows.
            label.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, CAPTION_HEIGHT + 2f), new Vector2(size.X + GAP, CAPTION_HEIGHT));
            label.AddComponent<Text>(text =>
            {
                text.Value = "<color=#aab6c4>" + caption + "</color>";
                text.FontSize = 12f;
                text.Alignment = TextAlignment.Center;
            });
        }

        return holder;
    }
}
