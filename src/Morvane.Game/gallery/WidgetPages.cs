/*
 * Draws gallery pages for buttons, a scroll list and tabs, and supplies the Page and Caption
 * helpers that ShopWidgetPages builds on too. A page method first calls Page for an area clear of
 * the gallery's bar, then places widgets on it by offsets from the centre, with y growing
 * downwards. Sizes come from two sources: fixed ones given to InterfaceKit, and ones left at zero
 * for a layout or a fitter to fill in. CardList is kept apart from ScrollList so that its count,
 * place and size can be chosen by the caller.
 */
using System.Numerics;
using Morvane.App;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;

namespace Morvane.Gallery;

/// <summary>Pages of the shared interface widgets.</summary>
public static class WidgetPages
{
    /// <summary>
    /// The caption in ScrollList spells out 200 by itself, so the two must be changed together.
    /// </summary>
    public const int CARD_COUNT = 200;

    /// <summary>
    /// Also sets the spacing of the row in Buttons, so a wider button moves its neighbours and
    /// their captions apart.
    /// </summary>
    private static readonly Vector2 BUTTON_SIZE = new(220f, 64f);

    private static readonly Color[] STRIPES = [new(0.26f, 0.62f, 0.96f), new(0.95f, 0.36f, 0.30f), new(0.45f, 0.85f, 0.45f), new(0.95f, 0.77f, 0.43f)];

    private static readonly string[] DETAILS = ["a hero of the first fraction", "an item for the second slot", "a case of rare shards", "a quest for today"];

    /// <summary>A button in each of its looks, held there, and one to try by hand.</summary>
    public static void Buttons(Scene scene)
    {
        var page = Page(scene);
        // The order matters: HoldLook receives the index, not the name, and the captions are
        // matched by the same index.
        string[] looks = ["Normal", "Hover", "Pressed", "Disabled"];
        string[] captions = ["the pointer elsewhere", "under the pointer", "held down", "not interactable"];
        for (var i = 0; i < looks.Length; i++)
        {
            // Centres four buttons on the page: with a step of 260 the middles fall at -390, -130,
            // 130 and 390. The 1.5 is half of the last index, so a fifth look would need 2.
            var x = (i - 1.5f) * (BUTTON_SIZE.X + 40f);
            var button = InterfaceKit.Button(page, looks[i], looks[i], new Vector2(x, -80f), BUTTON_SIZE);
            Caption(page, captions[i], new Vector2(x, -20f));
            HoldLook(button, i);
        }

        // Captured by the listener below, so the count lives on after this method returns and
        // starts from zero whenever the page is built.
        var clicks = 0;
        var counter = InterfaceKit.Label(page, "Clicks", "not clicked yet", 22f, new Vector2(0f, 200f), new Vector2(600f, 40f));
        var live = InterfaceKit.Button(page, "TryMe", "Try me", new Vector2(0f, 130f), BUTTON_SIZE);
        live.Shortcut = GameControls.CONFIRM;
        // The count is raised before it is compared, so the first click gives "clicked once" and
        // the second "clicked 2 times".
        live.OnClick.AddListener(() => counter.Value = ++clicks == 1 ? "clicked once" : $"clicked {clicks} times");
        Caption(page, "this one follows the pointer, and Enter clicks it", new Vector2(0f, 80f));
    }

    /// <summary>A list of 200 cards that scrolls by wheel or drag, its height taken from its layout, beside a wrapped text sized to its words.</summary>
    public static void ScrollList(Scene scene)
    {
        var page = Page(scene);
        CardList(page, CARD_COUNT, new Vector2(-200f, 10f), new Vector2(520f, 560f));
        Caption(page, "200 cards · wheel or drag to scroll", new Vector2(-200f, -290f));

        // The height is zero on purpose: the layout adds up the texts and the ContentFitter takes
        // the result. The width of 340 stays fixed, leaving 308 for the words after 16 of padding
        // on each side.
        var note = InterfaceKit.Box(page, "Note", new Vector2(0.5f, 0.5f), new Vector2(300f, 10f), new Vector2(340f, 0f), InterfaceKit.Panel);
        note.AddComponent<VerticalLayout>(l =>
        {
            l.Padding = Padding.All(16f);
            l.Spacing = 10f;
            l.StretchAcross = true;
            l.SizeChildrenToContent = true;
        });
        note.AddComponent<ContentFitter>();
        AddText(note, "<size=28><color=#f2c46d>Sized to its words</color></size>", 28f);
        AddText(note, "This panel has no height of its own: its layout stacks the texts, each wrapped to the panel's width, and the panel takes the height they need.", 22f);
        AddText(note, "<color=#aab6c4>Cards outside the list are neither drawn nor hit.</color>", 20f);
    }

    /// <summary>Three tabs over three pages; the chosen tab lights up.</summary>
    public static void Tabs(Scene scene)
    {
        var page = Page(scene);
        // The strip's size is worked out from its contents: three buttons of 208, two gaps of 12
        // and padding of 6 at both ends make 660, and 44 plus 12 makes the height of 56. Another
        // tab means new numbers.
        var strip = InterfaceKit.Box(page, "Strip", new Vector2(0.5f, 0.5f), new Vector2(0f, -180f), new Vector2(660f, 56f), InterfaceKit.Panel);
        strip.AddComponent<HorizontalLayout>(l =>
        {
            l.Spacing = 12f;
            l.Padding = Padding.All(6f);
        });
        var tabs = strip.AddComponent<TabGroup>();
        string[] names = ["Heroes", "Items", "Cases"];
        for (var i = 0; i < names.Length; i++)
        {
            // The bodies share one position and size, so they lie exactly over each other and rely
            // on the tab group to show the chosen one.
            var body = InterfaceKit.Box(page, names[i] + "Page", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(660f, 340f), InterfaceKit.Panel);
            InterfaceKit.Label(body, "Title", $"<size=32>{names[i]}</size>\n<size=22><color=#aab6c4>the page of the {names[i].ToLowerInvariant()} tab</color></size>", 32f, Vector2.Zero, new Vector2(600f, 200f));
            // The button's position is zero because the strip's layout places it; adding it
            // together with its body is what ties the two.
            tabs.Add(InterfaceKit.Button(strip, names[i], names[i], Vector2.Zero, new Vector2(208f, 44f)), body);
        }

        Caption(page, "click a tab", new Vector2(0f, 240f));
    }

    /// <summary>
    /// A scroll list of <paramref name="count"/> cards (a stripe, a title, a line of detail) whose content height
    /// comes from its layout alone.
    /// </summary>
    public static ScrollArea CardList(SceneObject parent, int count, Vector2 position, Vector2 size)
    {
        var frame = InterfaceKit.Box(parent, "CardList", new Vector2(0.5f, 0.5f), position, size, InterfaceKit.BarTrack);
        // Scenes build inside a batch, before anything wakes: the content is made here rather than by the area.
        var content = frame.CreateChild("Content");
        var list = frame.AddComponent<ScrollArea>(area => area.Content = content);
        // Unlike the note in ScrollList, this layout does not size children to their content, so
        // cards keep their height of 72. For 200 cards the content comes to 14400, plus 1592 of
        // gaps and 20 of padding: 16012. A count of zero leaves the list empty.
        content.AddComponent<VerticalLayout>(l =>
        {
            l.Padding = Padding.All(10f);
            l.Spacing = 8f;
            l.StretchAcross = true;
        });
        for (var i = 0; i < count; i++)
        {
            // Zero width is filled by StretchAcross, and the zero position by the stacking; only
            // the height given here counts.
            var card = InterfaceKit.Box(content, "Card" + i, Vector2.Zero, Vector2.Zero, new Vector2(0f, 72f), InterfaceKit.Panel);
            var stripe = card.CreateChild("Stripe");
            stripe.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(8f, 72f));
            // The remainder wraps round the colours, so the fifth card has the first stripe again;
            // the details below repeat in the same way.
            stripe.AddComponent<Image>(image => image.Color = STRIPES[i % STRIPES.Length]);
            var title = card.CreateChild("Title");
            title.RectTransform!.Stretch();
            // Relative to the stretched card, this takes 40 off the width and 16 off the height.
            // The shift of 8 that follows turns even side margins of 20 into 28 on the left, clear
            // of the stripe, and 12 on the right.
            title.RectTransform.SizeDelta = new Vector2(-40f, -16f);
            title.RectTransform.AnchoredPosition = new Vector2(8f, 0f);
            title.AddComponent<Text>(text =>
            {
                // Reads the loop's shared counter, so the right number depends on this lambda
                // running before the loop moves on.
                text.Value = $"<color=#f2c46d>Card {i + 1}</color>\n<size=18><color=#aab6c4>{DETAILS[i % DETAILS.Length]}</color></size>";
                text.FontSize = 24f;
                text.Alignment = TextAlignment.Left;
            });
        }

        return list;
    }

    /// <summary>An interface page: a canvas with the dark background and room under the gallery's bar.</summary>
    public static SceneObject Page(Scene scene)
    {
        var canvas = InterfaceKit.Canvas(scene, "Page");
        var page = canvas.CreateChild("Content");
        page.RectTransform!.Stretch();
        // Shrinking a stretched area takes half from each end, so the shift down by half the bar
        // gives the bottom its part back. With a bar of 40, say, 20 goes from both ends, then
        // moving down 20 leaves the whole 40 free at the top.
        page.RectTransform.SizeDelta = new Vector2(0f, -GalleryScene.BAR_HEIGHT);
        page.RectTransform.AnchoredPosition = new Vector2(0f, GalleryScene.BAR_HEIGHT / 2f);
        return page;
    }

    /// <summary>
    /// The text is put inside markup, so tags in it take effect. The label is returned so that a
    /// page can rewrite it later, as ModelHolders does on a click.
    /// </summary>
    public static Text Caption(SceneObject parent, string text, Vector2 position) =>
        InterfaceKit.Label(parent, "Caption", $"<color=#aab6c4>{text}</color>", 20f, position, new Vector2(520f, 30f));

    /// <summary>
    /// Gives the text no size or position: the parent must have a layout that supplies both. White
    /// is the base colour, which colour tags in the markup override.
    /// </summary>
    private static void AddText(SceneObject parent, string markup, float fontSize) =>
        parent.CreateChild("Text").AddComponent<Text>(text =>
        {
            text.Value = markup;
            text.FontSize = fontSize;
            text.Color = Color.White;
        });

    // The pointer handlers are the button's own way into its looks: calling them keeps a look without a pointer.
    private static void HoldLook(Button button, int look)
    {
        // Keeps the real pointer off the button; otherwise passing over it would send enter and
        // exit events and undo the look being held.
        button.SceneObject.AddComponent<CanvasGroup>(group => group.BlocksPointer = false);
        // Look 0 has no case, since an untouched button already looks normal.
        switch (look)
        {
            case 1:
                button.OnPointerEnter(default(PointerEvent));
                break;
            case 2:
                // Enter comes before press, as with a real pointer, and no release follows, so the
                // button stays down.
                button.OnPointerEnter(default(PointerEvent));
                button.OnPointerPress(default(PointerEvent));
                break;
            case 3:
                button.Interactable = false;
                break;
        }
    }
}
