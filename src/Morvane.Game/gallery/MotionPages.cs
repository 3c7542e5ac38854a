using System.Numerics;
using Morvane.App;
using Morvane.Engine;
using Morvane.Engine.Animation;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;

namespace Morvane.Gallery;

/// <summary>Pages of things that move or open: an overlay over a dimmed screen, and the tween easings.</summary>
public static class MotionPages
{
    private const float TRACK_WIDTH = 640f;
    private const float LEG_SECONDS = 1.4f;
    private const float DOT_SIZE = 26f;

    /// <summary>A screen of panels with a popup open over it; Esc or its button closes it, and the screen's button opens it again.</summary>
    public static void Overlay(Scene scene)
    {
        var page = WidgetPages.Page(scene);
        for (var i = 0; i < 3; i++)
        {
            var panel = InterfaceKit.Box(page, "Panel" + i, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 330f, -40f), new Vector2(300f, 360f), InterfaceKit.Panel);
            InterfaceKit.Label(panel, "Title", $"<color=#f2c46d>Screen panel {i + 1}</color>", 26f, new Vector2(0f, -140f), new Vector2(280f, 40f));
        }

        var open = InterfaceKit.Button(page, "Open", "Open the popup", new Vector2(0f, 220f), new Vector2(260f, 56f));
        var popups = page.AddComponent<Popups>();
        open.OnClick.AddListener(popups.Open);
    }

    /// <summary>One dot per easing running across its track and back, and one dot that moves and fades at once, then grows.</summary>
    public static void Tweens(Scene scene)
    {
        var page = WidgetPages.Page(scene);
        var easings = Enum.GetValues<Easing>();
        var rowHeight = 52f;
        var top = -(easings.Length * rowHeight) / 2f;
        for (var i = 0; i < easings.Length; i++)
        {
            var y = top + i * rowHeight;
            InterfaceKit.Label(page, "Name", $"<color=#aab6c4>{easings[i]}</color>", 22f, new Vector2(-TRACK_WIDTH / 2f - 110f, y), new Vector2(180f, 40f));
            var dot = Track(page, y);
            dot.Tweens().MoveTo(new Vector2(TRACK_WIDTH, 0f), LEG_SECONDS).Ease(easings[i]).Loop(Tween.FOREVER, pingPong: true);
        }

        var y2 = top + easings.Length * rowHeight + 20f;
        InterfaceKit.Label(page, "Name", "<color=#aab6c4>move + fade, then grow</color>", 20f, new Vector2(-TRACK_WIDTH / 2f - 110f, y2), new Vector2(220f, 40f));
        var both = Track(page, y2);
        both.AddComponent<CanvasGroup>();
        both.AddComponent<Repeat>(r => r.Play = () =>
        {
            var tweens = both.Tweens();
            both.RectTransform!.AnchoredPosition = Vector2.Zero;
            both.Transform.LocalScale = Vector3.One;
            both.GetComponent<CanvasGroup>()!.Alpha = 1f;
            tweens.FadeTo(0.25f, LEG_SECONDS).Ease(Easing.Smooth);
            tweens.MoveTo(new Vector2(TRACK_WIDTH, 0f), LEG_SECONDS).Ease(Easing.Smooth)
                .Then(tweens.ScaleTo(new Vector3(1.8f, 1.8f, 1f), 0.5f).Ease(Easing.OutBack))
                .OnComplete(() => both.GetComponent<Repeat>()!.Again());
        });
    }

    /// <summary>A thin track and a dot at its left end; the dot's anchored position runs along the track.</summary>
    private static SceneObject Track(SceneObject page, float y)
    {
        var track = InterfaceKit.Box(page, "Track", new Vector2(0.5f, 0.5f), new Vector2(60f, y), new Vector2(TRACK_WIDTH + DOT_SIZE, 4f), InterfaceKit.BarTrack);
        var dot = track.CreateChild("Dot");
        dot.RectTransform!.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(DOT_SIZE, DOT_SIZE), new Vector2(0f, 0.5f));
        dot.AddComponent<Image>(image => image.Color = InterfaceKit.BarFill);
        return dot;
    }

    /// <summary>Plays its motion on start and again a moment after each run.</summary>
    private sealed class Repeat : Component
    {
        public Action Play { get; set; } = () => { };

        public void Again() => CallAfter(0.6f, Play);

        protected override void OnStart() => Play();
    }

    /// <summary>Opens the page's popup at the start and whenever asked.</summary>
    private sealed class Popups : Component
    {
        public void Open()
        {
            if (Host.Overlays.Count > 0)
            {
                return;
            }

            var overlay = Host.Overlays.Open("Popup");
            var panel = InterfaceKit.Box(overlay.Content, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 280f), new Color(0.13f, 0.15f, 0.21f));
            InterfaceKit.Label(panel, "Text", "<size=32><color=#f2c46d>A popup</color></size>\n<size=20><color=#aab6c4>the screen beneath is dimmed and takes no input;\nEsc or the button closes it</color></size>", 32f, new Vector2(0f, -40f), new Vector2(440f, 160f));
            InterfaceKit.Button(panel, "Close", "Close", new Vector2(0f, 90f), new Vector2(200f, 52f)).OnClick.AddListener(overlay.Close);
        }

        protected override void OnStart() => Open();
    }
}
