/*
 * Paints pictures by name through PictureSource and judges them by their pixels, using the colour
 * counts and mean differences of PictureStatistics. Names come from the shipped catalogue or from
 * the test rows, and a name that can't be painted must give the placeholder and a warning. The
 * catalogue is shared by the whole class, while each test has its own log and its own source, so
 * warnings and painted counts start from nothing.
 */
using Morvane.App.Content;
using Morvane.Art;
using Morvane.Art.Pictures;
using Morvane.Model;
using Morvane.Game.Tests.Content;
using Morvane.Platform;
using static Morvane.Game.Tests.Art.PictureStatistics;

namespace Morvane.Game.Tests.Art;

public sealed class PictureSourceTests
{
    /// <summary>
    /// Static, because xUnit makes a new instance for each test, and lazy, so the content is loaded
    /// once, when a test first needs it.
    /// </summary>
    private static readonly Lazy<Catalogue> CATALOGUE = new(() => new ContentLoader().Load(ShippedContent.Directory).Catalogue);

    private readonly MemoryLog log = new();

    /// <summary>
    /// Each call makes a source with its own painted pictures, so a test about reuse must keep one
    /// source and not call this twice.
    /// </summary>
    private PictureSource Source() => new(PictureNames.SubjectsOf(CATALOGUE.Value), log);

    [Fact]
    public void Every_picture_the_shipped_content_names_is_painted_without_the_placeholder()
    {
        var source = Source();
        // Several entries can name the same picture, so duplicates are dropped before painting.
        var names = PictureNames.Pictures(CATALOGUE.Value).Select(named => named.Name).Distinct().ToList();
        var placeholder = PictureSource.Placeholder();

        foreach (var name in names)
        {
            var picture = source.Get(name);
            Assert.True(DistinctColours(picture) > 3, name + " is nearly blank");
            // A different width already proves that it is not the placeholder, and the pixels are
            // then not compared; MeanDifference runs only when the widths match.
            Assert.True(picture.Width != placeholder.Width || MeanDifference(picture, placeholder) > 1, name + " is the placeholder");
        }

        // Guards the loop above, which would pass without checking anything if the catalogue named
        // no pictures.
        Assert.True(names.Count > 100);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The rows cover unknown families, ids out of range, text or a negative number as an id, and
    /// missing or surplus parts. They also show that "count" is no valid rarity, case or fraction,
    /// and that a rarity can't be given by number.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("")]
    [InlineData("hero/99")]
    [InlineData("portrait/1/gold")]
    [InlineData("item/999")]
    [InlineData("skill/x")]
    [InlineData("buff/-1")]
    [InlineData("quest/")]
    [InlineData("rarity/rare/skill")]
    [InlineData("rarity/count/hero")]
    [InlineData("rarity/1/hero")]
    [InlineData("case/count")]
    [InlineData("icon/lock/2")]
    [InlineData("pin/lost")]
    [InlineData("map/world")]
    [InlineData("fraction/count")]
    public void An_unknown_name_gets_the_placeholder_and_one_log_line_naming_it(string name)
    {
        var source = Source();

        var first = source.Get(name);
        // The second request shows that the fallback is kept as well: it returns the same instance
        // and adds no second warning.
        var second = source.Get(name);

        Assert.Same(first, second);
        Assert.Equal(0, MeanDifference(first, PictureSource.Placeholder()));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("\"" + name + "\"", warning);
        // Get hands out a picture even for an unknown name, so Resolves is how a caller can tell
        // the difference.
        Assert.False(source.Resolves(name));
    }

    [Fact]
    public void A_name_is_painted_once_and_the_same_picture_is_handed_out_after()
    {
        var source = Source();

        var first = source.Get("portrait/4");
        // A string and a handle with the same name must lead to the same stored picture, or
        // PaintedCount would be 2.
        var again = source.Get(new PictureHandle("portrait/4"));

        Assert.Same(first, again);
        Assert.Equal(1, source.PaintedCount);
    }

    [Fact]
    public void A_missing_picture_reference_gets_the_placeholder()
    {
        var source = Source();

        // The cast chooses the handle overload, since a bare null would fit the string one too.
        Assert.Equal(0, MeanDifference(source.Get((PictureHandle?)null), PictureSource.Placeholder()));
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The rows pair heroes of different fractions, heroes of the same fraction, and a hero with
    /// its own clone.
    /// </summary>
    [Theory]
    [InlineData("portrait/1", "portrait/4")]
    [InlineData("portrait/4", "portrait/5")]
    [InlineData("portrait/7", "portrait/9")]
    [InlineData("portrait/9", "portrait/9/clone")]
    [InlineData("hero/2", "hero/8")]
    public void Hero_pictures_are_drawings_that_tell_heroes_apart(string one, string other)
    {
        var source = Source();

        var a = source.Get(one);
        var b = source.Get(other);

        Assert.True(DistinctColours(a) > 40, one + " has too few colours");
        Assert.True(MeanDifference(a, b) > 6, one + " and " + other + " look alike");
    }

    [Fact]
    public void A_portrait_shows_the_figure_in_its_middle_over_an_opaque_backdrop()
    {
        var portrait = Source().Get("portrait/4");

        Assert.Equal((PictureSizes.PORTRAIT, PictureSizes.PORTRAIT), (portrait.Width, portrait.Height));
        // 127 is the last pixel index of a 128 pixel portrait, so the corners here must change
        // along with PictureSizes.PORTRAIT.
        Assert.All(new[] { (0, 0), (127, 0), (0, 127), (127, 127) }, corner => Assert.Equal(255, At(portrait, corner.Item1, corner.Item2).A));
        // A pixel just inside the corner stands for the backdrop; the centre must differ from it,
        // which shows that something is drawn there.
        var backdrop = At(portrait, 2, 2);
        Assert.NotEqual(backdrop, At(portrait, 64, 64));
    }

    [Theory]
    [InlineData("item/1", "item/4")]
    [InlineData("item/21", "item/24")]
    [InlineData("item/50", "item/57")]
    [InlineData("gun/pistol", "gun/sniper")]
    [InlineData("chip/regular", "chip/mfc")]
    [InlineData("implant/nhs", "implant/militech")]
    [InlineData("rarity/common/gun", "rarity/legendary/gun")]
    [InlineData("rarity/rare/chip", "rarity/rare/implant")]
    [InlineData("case/free", "case/legendary")]
    [InlineData("buff/1", "buff/4")]
    [InlineData("quest/heal", "quest/damage")]
    [InlineData("pin/done", "pin/closed")]
    [InlineData("fraction/animals", "fraction/mirai")]
    public void Pictures_of_one_family_differ_by_what_they_show(string one, string other)
    {
        var source = Source();

        // The limit is 3, against 6 for heroes, so pictures in these families may be closer to
        // each other.
        Assert.True(MeanDifference(source.Get(one), source.Get(other)) > 3, one + " and " + other + " look alike");
    }

    [Theory]
    [InlineData("item/21", "item/22")]
    [InlineData("item/24", "item/25")]
    [InlineData("item/58", "item/59")]
    [InlineData("item/68", "item/69")]
    public void Items_sharing_a_makers_model_tell_apart_by_their_badge(string one, string other)
    {
        var source = Source();

        // Compares only the quarter from the middle onwards on both axes, where the badge is; the
        // shared model would otherwise dilute the difference.
        Assert.True(MeanDifference(source.Get(one), source.Get(other), fromX: PictureSizes.ITEM / 2, fromY: PictureSizes.ITEM / 2) > 2, one + " and " + other + " share their badge");
    }

    [Fact]
    public void Every_interface_icon_pin_and_the_campaign_map_resolve_without_content()
    {
        var book = PictureBook.WithoutContent(log);
        // The lists come from the painters and the enum, so a new icon, pin look or quest kind is
        // checked here without a change to the test.
        var names = InterfaceIconPainter.Names.Select(n => "icon/" + n)
            .Concat(Enum.GetNames<PinLook>().Select(n => "pin/" + n.ToLowerInvariant()))
            .Concat(QuestIconPainter.Kinds.Select(k => "quest/" + k))
            .Append(CampaignMapPainter.NAME);

        Assert.All(names, name => Assert.True(book.Resolves(name), name));
        // Items are known only through the catalogue, so a book without content must not claim to
        // have one.
        Assert.False(book.Resolves("item/1"));
    }

    [Fact]
    public void The_campaign_map_is_painted_at_the_map_size()
    {
        var map = Source().Get(CampaignMapPainter.NAME);

        // Ties the painted size to the campaign map's own constants, so changing one without the
        // other fails here.
        Assert.Equal((CampaignMap.WIDTH, CampaignMap.HEIGHT), (map.Width, map.Height));
    }
}
