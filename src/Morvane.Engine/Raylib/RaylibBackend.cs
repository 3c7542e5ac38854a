using System.Numerics;
using Morvane.Engine.Audio;
using Morvane.Engine.Backend;
using Morvane.Engine.Loading;
using Morvane.Engine.Meshes;
using Morvane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// The back end with a real window: a resizable 1280 × 720 window titled "Morvane", the world passes, then
/// the interface, the mouse and shortcut keys, and sound when an audio device is there.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 720;
    public const string WINDOW_TITLE = "Morvane";

    private const int TARGET_FPS = 60;
    private const double FRAME_SECONDS = 1.0 / TARGET_FPS;
    private const int MINIMUM_WIDTH = 640;
    private const int MINIMUM_HEIGHT = 360;

    private readonly ILog log;
    private readonly RaylibAudioOutput audio;
    private readonly FontSet fonts;
    private readonly ProceduralMeshes meshes;
    private readonly ColorShader shader;
    private readonly WorldRenderer world;
    private readonly InterfaceRenderer interfaceRenderer;
    private readonly RaylibInput input = new();
    private string? screenshotPath;
    private double nextFrameDue;
    private bool disposed;
    private bool hasShownFirstFrame;

    /// <summary>
    /// Opens the window; throws <see cref="InvalidOperationException"/> when no window can be opened. With
    /// <paramref name="fixedStep"/> every frame advances time by exactly 1/60 s, so frame N shows the same state
    /// on a slow machine as on a fast one.
    /// </summary>
    public RaylibBackend(BackgroundLoad<ToneLibrary> tones, ILog log, bool fixedStep = false)
    {
        this.log = log;
        if (X11DisplayProbe.IsNeeded && X11DisplayProbe.Problem() is { } problem)
        {
            throw new InvalidOperationException("could not open a window: " + problem);
        }

        RaylibLog.RouteTo(log);
        OpenWindow();
        SetWindowMinSize(MINIMUM_WIDTH, MINIMUM_HEIGHT);
        SetExitKey(KeyboardKey.Null);
        // The frame rate is kept by WaitForNextFrame, so the host can measure a frame's work without the wait.
        SetTargetFPS(0);
        FrameClock = fixedStep ? new FixedFrameClock(FRAME_SECONDS) : new RaylibFrameClock(FRAME_SECONDS);
        fonts = FontSet.Load(log);
        meshes = new ProceduralMeshes();
        shader = new ColorShader();
        world = new WorldRenderer(meshes, shader);
        interfaceRenderer = new InterfaceRenderer(fonts, new PictureTextures(), world);
        audio = new RaylibAudioOutput(tones, log);
        WindowSize = new PixelSize(GetScreenWidth(), GetScreenHeight());
    }

    public PixelSize WindowSize { get; private set; }

    public bool ShouldClose => WindowShouldClose();

    public IFrameClock FrameClock { get; }

    public IAudioOutput Audio => audio;

    public void PollInput(InputFrame input)
    {
        WindowSize = new PixelSize(GetScreenWidth(), GetScreenHeight());
        this.input.Poll(input);
        if (hasShownFirstFrame)
        {
            audio.Update();
        }
    }

    public Vector2 MeasureText(string plainText, float fontSize) => fonts.Measure(plainText, fontSize);

    public void Render(FrameDrawData frame)
    {
        if (hasShownFirstFrame)
        {
            fonts.Refine();
        }

        BeginDrawing();
        ClearBackground(frame.Background.ToRaylib());
        world.Draw(frame.WorldPasses);
        interfaceRenderer.Draw(frame.Interface);
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            WriteScreenshot(path);
        }

        EndDrawing();
        if (!hasShownFirstFrame)
        {
            // What the first picture does not need waits for it: the audio device (opened in the next poll) and the raw clicks' connection.
            hasShownFirstFrame = true;
            input.ListenToRawClicks();
        }
    }

    public void RequestScreenshot(string path) => screenshotPath = path;

    public void SetWindowMode(bool fullScreen, PixelSize windowedSize)
    {
        if (fullScreen != IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            ToggleBorderlessWindowed();
        }

        if (!fullScreen && windowedSize.Width >= MINIMUM_WIDTH && windowedSize.Height >= MINIMUM_HEIGHT)
        {
            SetWindowSize(windowedSize.Width, windowedSize.Height);
        }
    }

    /// <summary>
    /// The renderer is only known once a context exists, and multisampling must be asked for before: a hidden
    /// window finds out, and is opened again with 4× multisampling on graphics hardware.
    /// </summary>
    private void OpenWindow()
    {
        InitWindowWith(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        var renderer = GraphicsRenderer.CurrentName();
        if (GraphicsRenderer.IsSoftware(renderer))
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
            log.Info("renderer " + renderer + ": software, no multisampling");
            return;
        }

        CloseWindow();
        InitWindowWith(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        log.Info("renderer " + (renderer ?? "unknown") + ": 4x multisampling");
    }

    private static void InitWindowWith(ConfigFlags flags)
    {
        SetConfigFlags(flags);
        InitWindow(DEFAULT_WIDTH, DEFAULT_HEIGHT, WINDOW_TITLE);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("could not open a window; see the raylib lines above");
        }
    }

    /// <summary>Sleeps out the rest of the frame's 1/60 s; a frame that ran late starts the next at once.</summary>
    public void WaitForNextFrame()
    {
        var now = GetTime();
        nextFrameDue = Math.Max(nextFrameDue + FRAME_SECONDS, now);
        if (nextFrameDue > now)
        {
            WaitTime(nextFrameDue - now);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        this.input.Dispose();
        audio.Dispose();
        interfaceRenderer.Dispose();
        world.Dispose();
        shader.Dispose();
        fonts.Dispose();
        CloseWindow();
    }

    // Read before the buffers swap, once the batched 2D drawing is flushed, so the picture is this frame's.
    private void WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (ExportImage(image, path))
            {
                log.Info("screenshot written to " + path);
            }
            else
            {
                log.Error("could not write the screenshot " + path);
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
