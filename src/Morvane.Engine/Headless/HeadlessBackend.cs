using System.Numerics;
using Morvane.Engine.Backend;

namespace Morvane.Engine.Headless;

/// <summary>
/// The back end without a window: time advances a fixed step per frame, input comes from a script, text is
/// measured with the window font's advances (<see cref="HeadlessFontMetrics"/>), and rendering only keeps the frame for inspection.
/// </summary>
public sealed class HeadlessBackend(PixelSize? windowSize = null, double frameStep = HeadlessBackend.DEFAULT_FRAME_STEP) : IBackend
{
    public const double DEFAULT_FRAME_STEP = 1.0 / 60.0;

    private readonly HashSet<Key> keysHeld = [];
    private readonly HashSet<Key> keysPressed = [];
    private readonly List<Key> releasedKeys = [];
    private readonly HashSet<PadButton> padHeld = [];
    private readonly HashSet<PadButton> padPressed = [];
    private Vector2 pointerPosition;
    private bool pointerHeld;
    private bool pointerWentDown;
    private bool pointerWentUp;
    private float wheel;

    public PixelSize WindowSize { get; set; } = windowSize ?? new PixelSize(1280, 720);

    public bool ShouldClose { get; set; }

    public FixedFrameClock Clock { get; } = new(frameStep);

    IFrameClock IBackend.FrameClock => Clock;

    public RecordingAudioOutput Audio { get; } = new();

    IAudioOutput IBackend.Audio => Audio;

    /// <summary>The last rendered frame; valid until the next frame begins.</summary>
    public FrameDrawData? LastFrame { get; private set; }

    public long RenderedFrames { get; private set; }

    /// <summary>Screenshot paths asked for; nothing is written without a window.</summary>
    public List<string> ScreenshotRequests { get; } = [];

    public void MovePointer(Vector2 windowPoint) => pointerPosition = windowPoint;

    public void PressPointer()
    {
        if (!pointerHeld)
        {
            pointerHeld = true;
            pointerWentDown = true;
        }
    }

    public void ReleasePointer()
    {
        if (pointerHeld)
        {
            pointerHeld = false;
            pointerWentUp = true;
        }
    }

    public void Scroll(float notches) => wheel += notches;

    public void PressKey(Key key)
    {
        keysHeld.Add(key);
        keysPressed.Add(key);
    }

    public void ReleaseKey(Key key) => keysHeld.Remove(key);

    /// <summary>Whether a game pad is plugged in; pulling it out lets go of its buttons and stick.</summary>
    public bool PadConnected { get; set; }

    /// <summary>Where the left stick points, each axis in [-1, 1], y positive downward.</summary>
    public Vector2 PadStick { get; set; }

    /// <summary>Presses a pad button, plugging a pad in when none is.</summary>
    public void PressPadButton(PadButton button)
    {
        PadConnected = true;
        padHeld.Add(button);
        padPressed.Add(button);
    }

    public void ReleasePadButton(PadButton button) => padHeld.Remove(button);

    public void PollInput(InputFrame input)
    {
        input.PointerPosition = pointerPosition;
        input.PointerIsDown = pointerHeld;
        input.PointerWentDown = pointerWentDown;
        input.PointerWentUp = pointerWentUp;
        input.WheelDelta = wheel;
        if (input.KeysDown.Count > 0)
        {
            releasedKeys.Clear();
            foreach (var key in input.KeysDown)
            {
                if (!keysHeld.Contains(key))
                {
                    releasedKeys.Add(key);
                }
            }

            foreach (var key in releasedKeys)
            {
                input.SetKey(key, false, false);
            }
        }

        // A key pressed and released between two frames still counts as down for one frame.
        foreach (var key in keysPressed)
        {
            input.SetKey(key, true, true);
        }

        foreach (var key in keysHeld)
        {
            input.SetKey(key, true, false);
        }

        PollPad(input);
        keysPressed.Clear();
        pointerWentDown = false;
        pointerWentUp = false;
        wheel = 0f;
    }

    private void PollPad(InputFrame input)
    {
        if (!PadConnected)
        {
            padHeld.Clear();
            padPressed.Clear();
            PadStick = Vector2.Zero;
        }

        input.PadConnected = PadConnected;
        input.PadStick = PadStick;
        foreach (var button in Enum.GetValues<PadButton>().Where(b => b != PadButton.None))
        {
            input.SetPadButton(button, padHeld.Contains(button), padPressed.Contains(button));
        }

        padPressed.Clear();
    }

    /// <summary>How text is measured; a test of the wrapping rules may give a simpler metric.</summary>
    public Markup.MarkupLayout.Measure TextMeasure { get; set; } = HeadlessFontMetrics.Measure;

    public Vector2 MeasureText(string plainText, float fontSize) => TextMeasure(plainText, fontSize);

    public void Render(FrameDrawData frame)
    {
        LastFrame = frame;
        RenderedFrames++;
    }

    public void RequestScreenshot(string path) => ScreenshotRequests.Add(path);

    /// <summary>Whether the last window mode asked for was full screen.</summary>
    public bool FullScreen { get; private set; }

    /// <summary>A windowed size takes effect at once; full screen keeps the window's size, as no monitor is here.</summary>
    public void SetWindowMode(bool fullScreen, PixelSize windowedSize)
    {
        FullScreen = fullScreen;
        if (!fullScreen)
        {
            WindowSize = windowedSize;
        }
    }

    /// <summary>Headless frames run back to back.</summary>
    public void WaitForNextFrame()
    {
    }

    public void Dispose()
    {
    }
}
