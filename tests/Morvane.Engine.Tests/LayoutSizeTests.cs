/*
 * Checks how sizes flow between contents, layouts and scroll areas, and when layout runs at all.
 * The scroll tests compare content size, offset clamping and culling with hand-computed sums,
 * while the text tests pin down wrapping and measuring. The last test steps a LayoutScene to a
 * settled state, applies one entry of Changes, and uses the interface's LayoutCount to see that
 * exactly one new layout follows.
 */
using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class LayoutSizeTests
{
    private const int CARDS = 200;
    private const float CARD_HEIGHT = 80f;
    private const float SPACING = 10f;
    private const float PADDING = 8f;

    [Fact]
    public void A_scroll_list_adopts_the_size_of_200_cards_and_hit_tests_only_what_is_visible()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var area = Scenery.Panel(Scenery.Canvas(game), "List", new Vector2(100f, 50f), new Vector2(400f, 600f));
        var scroll = area.AddComponent<ScrollArea>();
        scroll.Content!.AddComponent<VerticalLayout>(l => { l.Spacing = SPACING; l.Padding = Padding.All(PADDING); l.StretchAcross = true; });
        // Cards are given no width; StretchAcross has to supply it, 400 - 2 * 8 = 384.
        var cards = Enumerable.Range(0, CARDS).Select(i => Scenery.Panel(scroll.Content, "Card" + i, Vector2.Zero, new Vector2(0f, CARD_HEIGHT)).AddComponent<PressJournal>()).ToList();
        // A badge drawn well outside its card, back inside the list: its card is out of sight, so it is skipped too.
        var badge = Scenery.Panel(cards[20].SceneObject, "Badge", new Vector2(0f, -20 * (CARD_HEIGHT + SPACING)), new Vector2(60f, 30f)).AddComponent<PressJournal>();
        game.Step();

        // 16 of padding, 16000 of cards and 1990 of gaps give 18006; there is one gap fewer than
        // there are cards.
        var contentHeight = 2 * PADDING + CARDS * CARD_HEIGHT + (CARDS - 1) * SPACING;
        Assert.Equal(new Vector2(400f, contentHeight), scroll.ContentSize);
        Assert.Equal(new Rect(100f + PADDING, 50f + PADDING, 400f - 2 * PADDING, CARD_HEIGHT), cards[0].SceneObject.RectTransform!.ScreenRect);

        var drawnRectangles = game.Backend.LastFrame!.Interface.Count(i => i.Kind == InterfaceDrawKind.Rectangle);
        // One rectangle is the list's background. Card tops stand at 8 + 90 * i in the content, so
        // cards 0 to 6 begin above the lower edge at 600 (card 6 at 548), while card 7 begins at
        // 638.
        Assert.Equal(1 + 7, drawnRectangles);

        game.MoveTo(badge.SceneObject).Click();
        // The click goes to the card under the pointer, because hit testing skips a card outside
        // the viewport together with its children.
        Assert.Empty(badge.Events);
        Assert.Equal("click", cards[0].Events[^1]);

        // The wheel amount far exceeds the list, so the offset stops at content height minus
        // viewport height, 17406.
        game.MoveTo(new Vector2(300f, 300f)).Scroll(-10_000f);
        Assert.Equal(contentHeight - 600f, scroll.ScrollOffset.Y, 2);
        game.MoveTo(cards[^1].SceneObject).Click();
        Assert.Equal("click", cards[^1].Events[^1]);
    }

    [Fact]
    public void A_scroll_to_the_end_asked_for_as_the_content_grows_reaches_the_new_end()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var area = Scenery.Panel(Scenery.Canvas(game), "Log", Vector2.Zero, new Vector2(300f, 200f));
        var content = area.CreateChild("Content");
        var scroll = area.AddComponent<ScrollArea>(s => s.Content = content);
        content.AddComponent<VerticalLayout>();
        Scenery.Panel(content, "Line0", Vector2.Zero, new Vector2(300f, 150f));
        game.Step();
        // 150 of content fits in the 200 tall viewport, so there is nothing to scroll.
        Assert.Equal(0f, scroll.ScrollOffset.Y);

        Scenery.Panel(content, "Line1", Vector2.Zero, new Vector2(300f, 150f));
        // The request comes before any layout has seen the second line. Clamped against the old
        // content it would end at 0; it has to wait for the new height, 300 - 200 = 100.
        scroll.ScrollOffset = new Vector2(0f, float.MaxValue);
        game.Step();
        Assert.Equal(100f, scroll.ScrollOffset.Y);

        // NaN compares false with every bound and can slip through a plain clamp, so it needs its
        // own way back to zero.
        scroll.ScrollOffset = new Vector2(float.NaN, float.NaN);
        game.Step();
        Assert.Equal(Vector2.Zero, scroll.ScrollOffset);
    }

    [Theory]
    [InlineData("aaaa bbbb", 1000f, 90f, 23f)]
    [InlineData("aaaa bbbb", 60f, 40f, 46f)]
    [InlineData("aaaa\nbb", 1000f, 40f, 46f)]
    [InlineData("<size=40>aa</size> b", 1000f, 60f, 46f)]
    [InlineData("", 100f, 0f, 0f)]
    public void A_text_reports_the_size_of_its_words_wrapped_to_the_width(string markup, float width, float expectedWidth, float expectedHeight)
    {
        using var game = new HeadlessGame(new MemoryLog());
        // Every letter half the font size wide keeps the expected sizes plain.
        game.Backend.TextMeasure = (plain, fontSize) => new Vector2(plain.Length * fontSize / 2f, fontSize);
        var text = Scenery.Canvas(game).CreateChild("Text").AddComponent<Text>(t => { t.Value = markup; t.FontSize = 20f; });

        var size = text.PreferredSize(new Vector2(width, float.PositiveInfinity));

        Assert.Equal(expectedWidth, size.X, 3);
        Assert.Equal(expectedHeight, size.Y, 3);
    }

    [Theory]
    [InlineData("MMMM", "iiii", 3f)]
    [InlineData("WIDE", "wide", 1.1f)]
    public void Headless_text_is_measured_with_proportional_advances_like_the_window_font(string wide, string narrow, float atLeast)
    {
        using var game = new HeadlessGame(new MemoryLog());

        var (wider, narrower) = (game.Backend.MeasureText(wide, 20f), game.Backend.MeasureText(narrow, 20f));

        Assert.True(wider.X >= narrower.X * atLeast, $"{wide} {wider.X} against {narrow} {narrower.X}");
        // Both heights are compared at once: empty text still measures one line of 20, and two
        // lines measure 40, without the 1.15 line spacing that a text element adds.
        Assert.Equal(new Vector2(20f, 40f), new Vector2(game.Backend.MeasureText("", 20f).Y, game.Backend.MeasureText("a\nb", 20f).Y));
    }

    [Fact]
    public void A_layout_sized_to_content_gives_a_text_its_wrapped_height_and_a_grid_reports_its_rows()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var canvas = Scenery.Canvas(game);
        var column = Scenery.Panel(canvas, "Column", Vector2.Zero, new Vector2(80f, 700f));
        var layout = column.AddComponent<VerticalLayout>(l => { l.StretchAcross = true; l.SizeChildrenToContent = true; });
        var note = column.CreateChild("Note");
        var text = note.AddComponent<Text>(t => { t.Value = "aaaa bbbb cccc"; t.FontSize = 20f; });
        // Two columns need 30 + 5 + 30 = 65 of the 80 available and three would need 100, so seven
        // cells fill four rows.
        var grid = column.CreateChild("Grid").AddComponent<GridLayout>(g => { g.CellSize = new Vector2(30f, 30f); g.Spacing = new Vector2(5f, 5f); });
        for (var i = 0; i < 7; i++)
        {
            grid.SceneObject.CreateChild("Cell" + i);
        }

        game.Step();

        // Each word takes its own line at this width: 3 * 23 = 69. The grid starts right below
        // with 4 * 30 + 3 * 5 = 135.
        Assert.Equal(new Rect(0f, 0f, 80f, 69f), note.RectTransform!.ScreenRect);
        Assert.Equal(new Rect(0f, 69f, 80f, 4 * 30f + 3 * 5f), grid.RectTransform!.ScreenRect);
        Assert.Equal(new Vector2(80f, 69f + 135f), layout.PreferredSize(new Vector2(80f, float.PositiveInfinity)));

        // Shortening the text must shrink its element and pull up the grid beneath it, though
        // neither rectangle is touched directly.
        text.Value = "aaaa";
        game.Step();
        Assert.Equal(23f, note.RectTransform.ScreenRect.Height, 3);
        Assert.Equal(23f, grid.RectTransform.ScreenRect.Y, 3);
    }

    /// <summary>
    /// Each entry has to move or resize the watched panel, since the test compares its rectangle
    /// before and after. The actions take the scene as an argument because the data is built before
    /// any scene exists.
    /// </summary>
    public static TheoryData<string, Action<LayoutScene>> Changes => new()
    {
        { "window resized", s => s.Game.Backend.WindowSize = new PixelSize(1000, 600) },
        { "column moved", s => s.Column.RectTransform!.AnchoredPosition = new Vector2(50f, 0f) },
        { "scaled", s => s.Panel.Transform.LocalScale = new Vector3(2f, 2f, 1f) },
        { "sibling switched off", s => s.Sibling.SetActive(false) },
        { "siblings reordered", s => s.Sibling.SetAsLastSibling() },
        { "layout setting", s => s.Layout.Padding = Padding.All(30f) },
        { "reference resolution", s => s.Game.Host.FindComponent<Canvas>()!.ReferenceResolution = new Vector2(640f, 360f) },
        { "fitted text grew", s => s.Sibling.AddComponent<Text>(t => t.Value = "a b c d e f g h i j k l m n o p") },
        { "sibling destroyed", s => s.Sibling.Destroy() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Layout_runs_only_after_a_change_and_every_change_is_laid_out_in_its_frame(string change, Action<LayoutScene> apply)
    {
        using var scene = new LayoutScene();
        scene.Game.Step();
        // The baseline is read after the first step, which does the initial layout.
        var layouts = scene.Game.Host.Interface.LayoutCount;
        var before = scene.Panel.RectTransform!.ScreenRect;

        // Three idle frames must leave the count alone: layout is not repeated without a change.
        scene.Game.Step(3);
        Assert.Equal(layouts, scene.Game.Host.Interface.LayoutCount);

        apply(scene);
        scene.Game.Step();
        Assert.True(before != scene.Panel.RectTransform.ScreenRect, change + " left the panel where it was");
        // Exactly one more layout: the change is noticed in the very next frame and does not set
        // off a second pass.
        Assert.Equal(layouts + 1, scene.Game.Host.Interface.LayoutCount);
    }

    /// <summary>A column with a sibling above the watched panel, in a window whose canvas scale is 1.</summary>
    public sealed class LayoutScene : IDisposable
    {
        public LayoutScene()
        {
            Column = Scenery.Panel(Scenery.Canvas(Game), "Column", Vector2.Zero, new Vector2(300f, 600f));
            Layout = Column.AddComponent<VerticalLayout>(l => l.SizeChildrenToContent = true);
            Sibling = Scenery.Panel(Column, "Sibling", Vector2.Zero, new Vector2(40f, 40f));
            Panel = Scenery.Panel(Column, "Panel", Vector2.Zero, new Vector2(80f, 40f));
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so the constructor can already
        /// build on this game.
        /// </summary>
        public HeadlessGame Game { get; } = new(new MemoryLog());

        public SceneObject Column { get; }

        public VerticalLayout Layout { get; }

        public SceneObject Sibling { get; }

        public SceneObject Panel { get; }

        public void Dispose() => Game.Dispose();
    }
}
