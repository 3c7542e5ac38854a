/*
 * Shows a rewarded video over the whole window and reports whether it was skipped or watched to
 * the end. Play builds the widgets, hands them to a SponsoredVideoPlayer component and wires the
 * buttons and Back to it. The player advances its clock on each update and redraws; its End
 * records the result and raises Ended, which closes the overlay, and the overlay's Closed event
 * then passes the result to the caller. The caller is therefore answered only through the closing
 * of the overlay.
 */
using System.Globalization;
using System.Numerics;
using Morvane.App;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Advertisements;

/// <summary>
/// The stand-in's video: a full-window "sponsored video" overlay playing a short clip on real time with the
/// seconds left to the reward. Skip (or Back) ends it without a reward; once it has run to the end, Close
/// (Enter, or Back) ends it with one. A script plays it through or skips it by itself.
/// </summary>
public sealed class SponsoredVideoOverlay(GameHost host) : IVideoScreen
{
    public const string OVERLAY_NAME = "SponsoredVideo";
    public const string BAND_TEXT = "SPONSORED VIDEO";
    public const string SKIP_LABEL = "Skip";
    public const string CLOSE_LABEL = "Close";
    public const string EARNED_TEXT = "Reward earned!";
    public const string SKIP_NOTE = "Skipping grants no reward";

    private static readonly Color SCREEN_FACE = new(0.02f, 0.025f, 0.04f, 1f);
    private static readonly Color BAND_FACE = new(0.62f, 0.20f, 0.24f);
    private static readonly Vector2 BUTTON_SIZE = new(180f, 56f);

    /// <summary>The playing video, for tests and screenshots; none when nothing plays.</summary>
    public SponsoredVideoPlayer? Current { get; private set; }

    public void Play(string unit, float seconds, AdScript script, Action<ShowResult> ended)
    {
        var overlay = host.Overlays.Open(OVERLAY_NAME);
        var content = overlay.Content;
        InterfaceKit.Box(content, "Screen", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280f, 720f), SCREEN_FACE).RectTransform!.Stretch();
        var band = InterfaceKit.Box(content, "Band", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(260f, 40f), BAND_FACE);
        InterfaceKit.Label(band, "Text", $"<size=20>{BAND_TEXT}</size>", 20f, Vector2.Zero, new Vector2(260f, 40f));
        var clip = content.CreateChild("Clip");
        clip.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(900f, 420f));
        var countdown = InterfaceKit.Label(content, "Countdown", "", 26f, new Vector2(-420f, 300f), new Vector2(360f, 40f));
        var trackSize = new Vector2(900f, 8f);
        var track = InterfaceKit.Box(content, "Track", new Vector2(0.5f, 0.5f), new Vector2(0f, 250f), trackSize, InterfaceKit.BarTrack);
        var fill = InterfaceKit.Box(track, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, trackSize, InterfaceKit.BarFill).GetComponent<Image>()!;
        fill.FillAmount = 0f;
        var note = InterfaceKit.Label(content, "Note", $"<size=18><color=#8a96a6>{SKIP_NOTE}</color></size>", 18f, new Vector2(250f, 300f), new Vector2(300f, 30f));
        // The note and Close start out hidden or shown as for an unfinished video; the player's
        // Show sets them again whenever it redraws.
        note.SceneObject.SetActive(false);
        var skip = InterfaceKit.Button(content, "Skip", SKIP_LABEL, new Vector2(530f, 300f), BUTTON_SIZE);
        skip.SceneObject.GetComponent<Image>()!.Color = Menu.MenuWidgets.Secondary;
        // Close sits exactly where Skip does, so the two must not be visible together; Show makes
        // one active when it hides the other.
        var close = InterfaceKit.Button(content, "Close", CLOSE_LABEL, new Vector2(530f, 300f), BUTTON_SIZE);
        close.Shortcut = GameControls.CONFIRM;
        close.SceneObject.SetActive(false);

        var player = content.AddComponent<SponsoredVideoPlayer>(p =>
        {
            p.Length = seconds;
            p.Script = script;
            p.Countdown = countdown;
            p.Progress = fill;
            p.SkipButton = skip;
            p.CloseButton = close;
            p.SkipNote = note;
            p.Clip = SponsoredClip.Build(clip, unit);
        });
        Current = player;
        // This is the answer if the overlay closes by some way other than the player's End:
        // without a recorded result the video counts as skipped and earns nothing.
        var result = ShowResult.Skipped;
        player.Ended += outcome =>
        {
            result = outcome;
            overlay.Close();
        };
        skip.OnClick.AddListener(player.Skip);
        close.OnClick.AddListener(player.CloseFinished);
        overlay.BackHandler = player;
        overlay.Closed += () =>
        {
            // The check keeps a late close of this overlay from clearing a newer video. Current is
            // cleared before the caller is told, so a callback that plays another video at once
            // does not lose its player.
            if (Current == player)
            {
                Current = null;
            }

            ended(player.Result ?? result);
        };
    }
}

/// <summary>The clock of one sponsored video: it counts real seconds, moves the clip, and ends once.</summary>
public sealed class SponsoredVideoPlayer : Component, IBackHandler
{
    /// <summary>
    /// Real seconds a finished video stays on screen before the Finish script closes it.
    /// </summary>
    public const float SCRIPTED_CLOSE_AFTER = 0.5f;

    /// <summary>
    /// Seconds played, never above Length, so the bar and the countdown stop exactly at the end.
    /// </summary>
    private float elapsed;
    /// <summary>
    /// Seconds counted since the end was reached, including the whole frame that reached it.
    /// </summary>
    private float finishedFor;

    public float Length { get; set; } = AdvertSettings.DEFAULT_CLIP_SECONDS;

    public AdScript Script { get; set; }

    public Text? Countdown { get; set; }

    public Image? Progress { get; set; }

    public Button? SkipButton { get; set; }

    public Button? CloseButton { get; set; }

    public Text? SkipNote { get; set; }

    public SponsoredClip? Clip { get; set; }

    /// <summary>
    /// Both ways out depend on this: Skip works only while it is false and CloseFinished only once
    /// it is true. A Length of zero is finished from the start.
    /// </summary>
    public bool IsFinished => elapsed >= Length;

    public ShowResult? Result { get; private set; }

    public event Action<ShowResult>? Ended;

    public float SecondsLeft => Math.Max(0f, Length - elapsed);

    public void Skip()
    {
        if (!IsFinished)
        {
            End(ShowResult.Skipped);
        }
    }

    public void CloseFinished()
    {
        if (IsFinished)
        {
            End(ShowResult.Finished);
        }
    }

    /// <summary>Back skips a running video and closes a finished one.</summary>
    public bool OnBack()
    {
        if (IsFinished)
        {
            CloseFinished();
        }
        else
        {
            Skip();
        }

        return true;
    }

    protected override void OnStart() => Show();

    protected override void OnUpdate()
    {
        // After the result is set, the clock and the widgets stay as they are, even if updates
        // still arrive.
        if (Result is not null)
        {
            return;
        }

        // The Skip script acts on the first update, before any time is counted.
        if (Script == AdScript.Skip)
        {
            Skip();
            return;
        }

        // The sum is cut to Length: with 5 s to play, 4.99 + 0.02 becomes 5, and IsFinished turns
        // true in this same update.
        elapsed = Math.Min(Length, elapsed + Host.Time.Real.DeltaTime);
        if (IsFinished)
        {
            finishedFor += Host.Time.Real.DeltaTime;
        }

        Show();
        if (Script == AdScript.Finish && finishedFor >= SCRIPTED_CLOSE_AFTER)
        {
            CloseFinished();
        }
    }

    private void Show()
    {
        Clip?.ShowAt(elapsed);
        if (Progress is not null)
        {
            // A clip of no length would divide zero by zero, so it shows a full bar instead.
            Progress.FillAmount = Length > 0f ? elapsed / Length : 1f;
        }

        if (Countdown is not null)
        {
            // Rounding up means 4.2 s left reads "5 s", and "1 s" stays until the reward text
            // replaces it, so zero is not shown.
            Countdown.Value = IsFinished
                ? $"<color=#f2c46d>{SponsoredVideoOverlay.EARNED_TEXT}</color>"
                : "Reward in " + Math.Ceiling(SecondsLeft).ToString(CultureInfo.InvariantCulture) + " s";
        }

        SkipButton?.SceneObject.SetActive(!IsFinished);
        SkipNote?.SceneObject.SetActive(!IsFinished);
        CloseButton?.SceneObject.SetActive(IsFinished);
    }

    /// <summary>
    /// Both endings come through here, and the first one wins. Result is set before Ended is
    /// raised, so a handler that leads back to Skip or CloseFinished finds it set and cannot raise
    /// the event again.
    /// </summary>
    private void End(ShowResult result)
    {
        if (Result is not null)
        {
            return;
        }

        Result = result;
        Ended?.Invoke(result);
    }
}
