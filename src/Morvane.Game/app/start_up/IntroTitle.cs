using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Video;

namespace Morvane.App;

/// <summary>
/// The first launch's title sequence over the intro clip: the game's name drops in letter by letter, a gold
/// rule draws itself under it, the subtitle fades in and everything fades out as the clip ends. Its timeline is
/// the clip's own played time, so a skip ends it with the clip. Any key skips, as a click on the clip does.
/// </summary>
public sealed class IntroTitle : Component
{
    public const string SKIP_HINT = "Click or press any key to skip";
    public const float LETTER_DELAY = 0.12f;
    public const float LETTER_DROP = 0.45f;
    private const float FIRST_LETTER = 0.15f;
    private const float DROP_HEIGHT = 60f;
    private const float RULE_FROM = 1.05f;
    private const float RULE_TO = 1.65f;
    private const float SUBTITLE_FROM = 1.5f;
    private const float SUBTITLE_TO = 2.1f;
    private const float FADE_OUT = 0.45f;
    private const float TITLE_SIZE = 104f;
    private const float TRACKING = 8f;
    private const float LETTER_HEIGHT = 120f;
    private static readonly Vector2 RULE = new(560f, 4f);

    private readonly List<(Text Letter, Vector2 Place)> letters = [];
    private Image? rule;
    private Text? subtitle;
    private CanvasGroup? group;

    public VideoPlayer? Player { get; set; }

    /// <summary>Builds the sequence over <paramref name="clip"/>'s rectangle.</summary>
    public static IntroTitle Build(VideoPlayer clip, string title, string subtitleText)
    {
        var root = clip.SceneObject.CreateChild("Title sequence");
        root.RectTransform!.Stretch();
        var intro = root.AddComponent<IntroTitle>(i => i.Player = clip);
        intro.group = root.AddComponent<CanvasGroup>(g => g.BlocksPointer = false);
        // Each letter stands at its own width, a little apart, so the word reads as set type.
        var widths = title.Select(letter => clip.Host.Backend.MeasureText(letter.ToString(), TITLE_SIZE).X + TRACKING).ToList();
        var x = -widths.Sum() / 2f;
        for (var i = 0; i < title.Length; i++)
        {
            var place = new Vector2(x + widths[i] / 2f, -40f);
            x += widths[i];
            intro.letters.Add((Label(root, "Letter" + i, "<color=#f2c46d>" + title[i] + "</color>", TITLE_SIZE, place, new Vector2(widths[i] + 20f, LETTER_HEIGHT)), place));
        }

        var line = root.CreateChild("Rule");
        line.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), RULE);
        intro.rule = line.AddComponent<Image>(image =>
        {
            image.Color = Art.Theme.Accent;
            image.BlocksPointer = false;
        });
        intro.subtitle = Label(root, "Subtitle", "<color=#aab6c4>" + subtitleText + "</color>", 30f, new Vector2(0f, 84f), new Vector2(600f, 44f));
        var hint = Label(root, "Skip hint", "<color=#8a94a3>" + SKIP_HINT + "</color>", 22f, Vector2.Zero, new Vector2(600f, 36f));
        hint.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(600f, 36f));
        intro.Show(0f);
        return intro;
    }

    protected override void OnUpdate()
    {
        if (Player is { IsPlaying: true } clip && Host.Keyboard.KeysWentDown.Count > 0)
        {
            clip.Skip();
        }
    }

    protected override void OnLateUpdate()
    {
        if (Player is { } clip)
        {
            Show((float)clip.Elapsed);
        }
    }

    /// <summary>The sequence at <paramref name="t"/> seconds.</summary>
    private void Show(float t)
    {
        for (var i = 0; i < letters.Count; i++)
        {
            var (letter, place) = letters[i];
            var k = Ease(Progress(t, FIRST_LETTER + i * LETTER_DELAY, LETTER_DROP));
            letter.Tint = Color.White.WithAlpha(k);
            letter.RectTransform!.AnchoredPosition = place - new Vector2(0f, DROP_HEIGHT * (1f - k));
        }

        if (rule is not null)
        {
            rule.RectTransform!.SizeDelta = new Vector2(RULE.X * Ease(Progress(t, RULE_FROM, RULE_TO - RULE_FROM)), RULE.Y);
        }

        if (subtitle is not null)
        {
            subtitle.Tint = Color.White.WithAlpha(Progress(t, SUBTITLE_FROM, SUBTITLE_TO - SUBTITLE_FROM));
        }

        if (group is not null && Player is { } clip)
        {
            group.Alpha = 1f - Progress(t, clip.Length - FADE_OUT, FADE_OUT);
        }
    }

    private static float Progress(float t, float from, float length) => length > 0f ? Math.Clamp((t - from) / length, 0f, 1f) : t >= from ? 1f : 0f;

    private static float Ease(float k) => 1f - (1f - k) * (1f - k) * (1f - k);

    private static Text Label(SceneObject parent, string name, string markup, float size, Vector2 place, Vector2 box)
    {
        var label = parent.CreateChild(name);
        label.RectTransform!.Place(new Vector2(0.5f, 0.5f), place, box);
        return label.AddComponent<Text>(text =>
        {
            text.Value = markup;
            text.FontSize = size;
            text.Alignment = Engine.Backend.TextAlignment.Center;
        });
    }
}
