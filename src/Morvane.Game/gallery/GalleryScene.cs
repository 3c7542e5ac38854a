using System.Numerics;
using Morvane.App;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;

namespace Morvane.Gallery;

/// <summary>
/// The gallery: each page is a scene of its own, built afresh when it is shown, with the paging bar on top.
/// The arrow keys and the bar's buttons step through the pages, wrapping at either end.
/// </summary>
public static class GalleryScene
{
    public const float BAR_HEIGHT = 56f;

    /// <summary>Build index of the first page; the others follow.</summary>
    public const int FIRST_SCENE = 100;

    // Under the overlays, over every page.
    private const int BAR_SORT_ORDER = OverlayStack.SORT_ORDER - 1;

    private static readonly Color BAR_COLOR = new(0.07f, 0.08f, 0.11f, 0.94f);

    /// <summary>Registers every page and loads <paramref name="firstPage"/>.</summary>
    public static void Start(GameHost host, IReadOnlyList<GalleryPage> pages, int firstPage)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            var index = i;
            host.Scenes.Register(FIRST_SCENE + i, "Gallery " + pages[i].Title, scene => Build(scene, pages, index));
        }

        host.Scenes.Load(FIRST_SCENE + firstPage);
    }

    private static void Build(Scene scene, IReadOnlyList<GalleryPage> pages, int index)
    {
        pages[index].Build(scene);

        var canvas = scene.CreateInterfaceObject("GalleryBar");
        canvas.AddComponent<Canvas>(c => c.SortOrder = BAR_SORT_ORDER);
        var bar = canvas.CreateChild("Bar");
        bar.RectTransform!.Stretch();
        bar.RectTransform.AnchorMax = new Vector2(1f, 0f);
        bar.RectTransform.SizeDelta = new Vector2(0f, BAR_HEIGHT);
        bar.RectTransform.Pivot = Vector2.Zero;
        bar.AddComponent<Image>(image => image.Color = BAR_COLOR);

        var title = bar.CreateChild("Title");
        title.RectTransform!.Stretch();
        title.AddComponent<Text>(text =>
        {
            text.Value = $"<color=#f2c46d>{pages[index].Title}</color>   <size=18><color=#8a96a6>page {index + 1} of {pages.Count} · arrow keys browse · Esc quits</color></size>";
            text.FontSize = 26f;
            text.Alignment = TextAlignment.Center;
        });

        var browser = bar.AddComponent<GalleryBrowser>(b => b.Configure(pages.Count, index));
        PagingButton(bar, "Previous", "Previous", new Vector2(0f, 0.5f), new Vector2(12f, 0f), browser.Previous);
        PagingButton(bar, "Next", "Next", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), browser.Next);
    }

    private static void PagingButton(SceneObject bar, string name, string label, Vector2 anchor, Vector2 position, Action onClick)
    {
        var button = InterfaceKit.Button(bar, name, label, Vector2.Zero, new Vector2(150f, 40f));
        button.RectTransform!.Place(anchor, position, new Vector2(150f, 40f));
        button.OnClick.AddListener(onClick);
    }

    /// <summary>Steps to the neighbouring pages on the arrow keys (bound to the page: a popup open over it takes them until it closes) or the bar's buttons.</summary>
    private sealed class GalleryBrowser : Component
    {
        private readonly List<KeyBinding> bindings = [];
        private int count;
        private int index;

        public void Configure(int pageCount, int pageIndex)
        {
            count = pageCount;
            index = pageIndex;
        }

        public void Next() => Show(index + 1);

        public void Previous() => Show(index - 1);

        protected override void OnEnable()
        {
            bindings.Add(Host.Keys.Bind(this, GameControls.RIGHT, Next));
            bindings.Add(Host.Keys.Bind(this, GameControls.LEFT, Previous));
        }

        protected override void OnDisable()
        {
            bindings.ForEach(binding => binding.Remove());
            bindings.Clear();
        }

        private void Show(int page) => Host.Scenes.LoadNextFrame(FIRST_SCENE + ((page % count) + count) % count);
    }
}
