using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Platform;

namespace Morvane.Engine.Headless;

/// <summary>
/// A host on the headless back end with a small script language for tests: step frames or seconds, move
/// the pointer (to a window point, an interface element or a world point), press, release, click, hold.
/// Every pointer action takes effect in the next frame, as it would from a real mouse.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <param name="log">The host's log; by default the platform log of the test that runs it.</param>
    public HeadlessGame(ILog? log = null, PixelSize? windowSize = null, double frameStep = HeadlessBackend.DEFAULT_FRAME_STEP)
    {
        Backend = new HeadlessBackend(windowSize, frameStep);
        Host = new GameHost(Backend, log ?? Services.Log);
    }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    /// <summary>Runs frames.</summary>
    public HeadlessGame Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }

        return this;
    }

    /// <summary>Runs as many frames as it takes for the real clock to cover <paramref name="seconds"/>.</summary>
    public HeadlessGame StepSeconds(double seconds)
    {
        var until = Host.Time.RealTime + seconds - 1e-9;
        while (Host.Time.RealTime < until)
        {
            Host.RunFrame();
        }

        return this;
    }

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Host.RunFrame();
        }

        return condition();
    }

    public HeadlessGame MoveTo(Vector2 windowPoint)
    {
        Backend.MovePointer(windowPoint);
        return Step();
    }

    /// <summary>Moves to the centre of an interface element as it was last laid out.</summary>
    public HeadlessGame MoveTo(SceneObject interfaceObject)
    {
        Host.Interface.Layout(Backend.WindowSize);
        var rect = interfaceObject.RectTransform ?? throw new ArgumentException($"{interfaceObject.Name} is not an interface object");
        return MoveTo(rect.ScreenRect.Center);
    }

    /// <summary>Moves to where a world point appears through the main camera.</summary>
    public HeadlessGame MoveToWorld(Vector3 worldPoint, Camera? camera = null)
    {
        var viewer = camera ?? Host.World.MainCamera ?? throw new InvalidOperationException("no active camera to look through");
        var point = viewer.WorldToWindowPoint(worldPoint, Backend.WindowSize);
        return MoveTo(new Vector2(point.X, point.Y));
    }

    public HeadlessGame Press()
    {
        Backend.PressPointer();
        return Step();
    }

    public HeadlessGame Release()
    {
        Backend.ReleasePointer();
        return Step();
    }

    /// <summary>Press, one frame, release.</summary>
    public HeadlessGame Click() => Press().Release();

    /// <summary>Presses, keeps the pointer down for <paramref name="seconds"/> of real time, releases.</summary>
    public HeadlessGame Hold(double seconds)
    {
        Press();
        StepSeconds(seconds - Host.Time.UnscaledDeltaTime);
        return Release();
    }

    public HeadlessGame Scroll(float notches)
    {
        Backend.Scroll(notches);
        return Step();
    }

    /// <summary>Presses and releases a key between two frames.</summary>
    public HeadlessGame TapKey(Key key)
    {
        Backend.PressKey(key);
        Backend.ReleaseKey(key);
        return Step();
    }

    /// <summary>Keeps a key down for <paramref name="seconds"/> of real time, then releases it.</summary>
    public HeadlessGame HoldKey(Key key, double seconds)
    {
        Backend.PressKey(key);
        StepSeconds(seconds);
        Backend.ReleaseKey(key);
        return Step();
    }

    /// <summary>Presses and releases a pad button between two frames.</summary>
    public HeadlessGame TapPad(PadButton button)
    {
        Backend.PressPadButton(button);
        Backend.ReleasePadButton(button);
        return Step();
    }

    /// <summary>Presses a pad button, keeps it down for <paramref name="seconds"/> of real time, releases.</summary>
    public HeadlessGame HoldPad(PadButton button, double seconds)
    {
        Backend.PressPadButton(button);
        Step();
        StepSeconds(seconds - Host.Time.UnscaledDeltaTime);
        Backend.ReleasePadButton(button);
        return Step();
    }

    /// <summary>Points the left stick; it stays until moved again.</summary>
    public HeadlessGame TiltStick(Vector2 stick)
    {
        Backend.PadConnected = true;
        Backend.PadStick = stick;
        return Step();
    }

    public void Dispose() => Host.Dispose();
}
