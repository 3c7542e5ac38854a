using System.Numerics;

namespace Morvane.Engine.Backend;

/// <summary>
/// What the engine needs from the machine: a drawing surface, a clock, input, text metrics and sound.
/// The Raylib back end opens a real window; the headless one draws nothing and is scripted by tests.
/// Everything above this line behaves the same on both.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>The drawable area in pixels, as of the last polled frame.</summary>
    PixelSize WindowSize { get; }

    /// <summary>True once the user asked to close the window; the host then ends its loop.</summary>
    bool ShouldClose { get; }

    /// <summary>The source of the real time that passed between two frames.</summary>
    IFrameClock FrameClock { get; }

    /// <summary>Sound output; silent (never failing) when no audio device is available.</summary>
    IAudioOutput Audio { get; }

    /// <summary>Writes this frame's pointer and keyboard state into <paramref name="input"/>; called once at the start of a frame.</summary>
    void PollInput(InputFrame input);

    /// <summary>Size in pixels of one line of plain text (no markup) at a font size in pixels.</summary>
    Vector2 MeasureText(string plainText, float fontSize);

    /// <summary>Draws one frame: every world pass in list order, then the interface items in list order, then presents it.</summary>
    void Render(FrameDrawData frame);

    /// <summary>Waits until the next frame is due; returns at once when the back end sets no frame rate.</summary>
    void WaitForNextFrame();

    /// <summary>Asks for the next rendered frame to be written as a PNG file at <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);

    /// <summary>Fills the monitor (a borderless window over it) or goes back to a window of <paramref name="windowedSize"/>.</summary>
    void SetWindowMode(bool fullScreen, PixelSize windowedSize);
}
