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
    private const float CAPTION_HEIGHT = 16f;
    private const float GAP = 10f;

    public static void Portraits(Scene scene)
    {
        var page = Page(scene, out var pictures, out _);
        var ids = Enumerable.Range(1, HeroFigures.HERO_COUNT).Select(id => id.ToString()).Append("9/clone").ToList();
        Grid(page, pictures, ids.Select(id => "portrait/" + id), new Vector2(104f, 104f), 10, top: 24f);
        Grid(page, pictures, ids.Select(id => "hero/" + id), new Vector2(104f, 146f), 10, top: 168f);
        Grid(page, pictures, ["rarity/common/hero", "rarity/rare/hero", "rarity/mythical/hero", "rarity/legendary/hero"], new Vector2(104f, 146f), 4, top: 352f);
    }

    public static void Items(Scene scene)
    {
        var page = Page(scene, out var pictures, out var catalogue);
        Grid(page, pictures, catalogue.Items.Select(item => "item/" + item.ID), new Vector2(78f, 78f), 14, top: 16f);
        var makers = new[] { "regular", "nhs", "militech", "mfc" };
        var bare = new[] { "gun/pistol", "gun/shotgun", "gun/rifle", "gun/sniper" }
            .Concat(makers.Select(m => "chip/" + m)).Concat(makers.Select(m => "implant/" + m));
        Grid(page, pictures, bare, new Vector2(78f, 78f), 12, top: 420f);
    }

    public static void Icons(Scene scene)
    {
        var page = Page(scene, out var pictures, out var catalogue);
        var names = catalogue.Skills.Select(skill => "skill/" + skill.Id)
            .Concat(catalogue.Buffs.Select(buff => "buff/" + buff.Id))
            .Concat(QuestIconPainter.Kinds.Select(kind => "quest/" + kind))
            .Concat(InterfaceIconPainter.Names.Select(name => "icon/" + name))
            .Concat(Enum.GetNames<PinLook>().Select(look => "pin/" + look.ToLowerInvariant()));
        Grid(page, pictures, names, new Vector2(52f, 52f), 15, top: 12f, gap: 26f);
    }

    public static void RarityFrames(Scene scene)
    {
        var page = Page(scene, out var pictures, out _);
        var kinds = new[] { "gun", "chip", "implant" };
        var rarities = new[] { "common", "rare", "mythical", "legendary" };
        Grid(page, pictures, rarities.SelectMany(r => kinds.Select(k => $"rarity/{r}/{k}")), new Vector2(96f, 96f), 12, top: 24f);
        Grid(page, pictures, rarities.Select(r => $"rarity/{r}/hero"), new Vector2(110f, 154f), 4, top: 190f);
        var placeholder = Picture(page, PictureSource.Placeholder(), "the placeholder of an unknown name", new Vector2(110f, 110f));
        placeholder.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(110f, 110f));
    }

    public static void CasePictures(Scene scene)
    {
        var page = Page(scene, out var pictures, out _);
        Grid(page, pictures, Enum.GetNames<Case.CaseID>().Where(id => id != nameof(Case.CaseID.Count)).Select(id => "case/" + id.ToLowerInvariant()), new Vector2(150f, 150f), 5, top: 40f);
        Grid(page, pictures, ["icon/free-case", "icon/lock", "icon/currency"], new Vector2(64f, 64f), 3, top: 260f);
    }

    public static void CampaignMapPage(Scene scene)
    {
        var page = Page(scene, out var pictures, out var catalogue);
        var map = Picture(page, pictures.Get(CampaignMapPainter.NAME), null, new Vector2(CampaignMap.WIDTH, CampaignMap.HEIGHT));
        map.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(CampaignMap.WIDTH, CampaignMap.HEIGHT));
        var campaign = catalogue.Missions.Where(mission => CampaignMap.HasPin(mission.Data)).ToList();
        for (var i = 0; i < campaign.Count; i++)
        {
            // As a player halfway through would see it: two beaten, the third open, the rest closed.
            var look = CampaignMap.LookOf(campaign[i].Data, complete: i < 2, open: i == 2);
            var point = CampaignMap.PinPoint(campaign[i].Data);
            var pin = map.CreateChild("Pin" + campaign[i].Data.ID);
            pin.RectTransform!.Place(Vector2.Zero, point - new Vector2(0f, PictureSizes.PIN / 2f), new Vector2(PictureSizes.PIN), new Vector2(0.5f, 0.5f));
            pin.AddComponent<Image>(image => image.Picture = pictures.Get("pin/" + look.ToString().ToLowerInvariant()));
        }
    }

    /// <summary>An interface page under the gallery's bar, with a picture source over the shipped content.</summary>
    private static SceneObject Page(Scene scene, out IPictureSource pictures, out Catalogue catalogue)
    {
        var page = WidgetPages.Page(scene);
        catalogue = new ContentLoader().Load(ContentLocator.Find() ?? ContentFiles.FOLDER_NAME).Catalogue;
        pictures = new PictureSource(PictureNames.SubjectsOf(catalogue), page.Host.Log);
        return page;
    }

    /// <summary>Rows of pictures of one size, centred, from <paramref name="top"/> down.</summary>
    private static void Grid(SceneObject page, IPictureSource pictures, IEnumerable<string> names, Vector2 size, int columns, float top, float gap = GAP)
    {
        var list = names.ToList();
        var cell = size + new Vector2(gap, GAP + CAPTION_HEIGHT);
        for (var i = 0; i < list.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var inRow = Math.Min(columns, list.Count - row * columns);
            var x = (column - (inRow - 1) / 2f) * cell.X;
            var y = top + row * cell.Y;
            var picture = Picture(page, pictures.Get(list[i]), list[i], size);
            picture.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(x, y), size);
        }
    }

    private static SceneObject Picture(SceneObject page, Engine.Backend.Picture picture, string? caption, Vector2 size)
    {
        var holder = page.CreateChild(caption ?? "Picture");
        holder.RectTransform!.Place(new Vector2(0.5f, 0f), Vector2.Zero, size);
        holder.AddComponent<Image>(image => image.Picture = picture);
        if (caption is not null)
        {
            var label = holder.CreateChild("Caption");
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
