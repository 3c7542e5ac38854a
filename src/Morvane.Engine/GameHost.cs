using System.Diagnostics;
using Morvane.Engine.Animation;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.Sequences;
using Morvane.Engine.Sound;
using Morvane.Engine.Timing;
using Morvane.Engine.World;
using Morvane.Platform;

namespace Morvane.Engine;

/// <summary>
/// The running engine: one back end, the clocks, input, scenes, the scheduler and the frame loop.
/// Every frame runs in this fixed order:
/// input poll and clocks → pointer dispatch → keys and Back → scene load completion → component start/update →
/// sequences and delayed calls → animation and tweens → late update → build draw lists → render. <see cref="Run"/> then waits for the
/// next frame, outside the frame's measured work time.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly FrameDrawData drawData = new();
    private readonly InputFrame inputFrame = new();
    private readonly PointerDispatcher pointerDispatcher;
    private readonly Dictionary<string, FrameTimes> frameTimesByScene = [];
    private bool quitRequested;

    public GameHost(IBackend backend, ILog log)
    {
        Backend = backend;
        Log = log;
        Time = new GameTime(Log);
        Scheduler = new Scheduler(Time, Log);
        Lifecycle = new ComponentLifecycle(Log, Scheduler);
        Scenes = new SceneManager(this, Log);
        Overlays = new OverlayStack(this);
        Routing = new InputRouting(Overlays);
        Keys = new KeyBindings(Routing, Time);
        Pad.ConnectionChanged += OnPadConnection;
        Back = new BackRouter(this, Overlays);
        Sound = new SoundMix(backend.Audio);
        pointerDispatcher = new PointerDispatcher(this);
    }

    public IBackend Backend { get; }

    public ILog Log { get; }

    public GameTime Time { get; }

    /// <summary>The effects and music volumes; effects are played through it.</summary>
    public SoundMix Sound { get; }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public PointerState Pointer { get; } = new();

    public KeyboardState Keyboard { get; } = new();

    /// <summary>The first game pad plugged in, its d-pad and stick as four repeating directions.</summary>
    public PadState Pad { get; } = new();

    /// <summary>The device used last, which hints follow.</summary>
    public DeviceTracker Devices { get; } = new();

    public InterfaceSystem Interface { get; } = new();

    /// <summary>Popups, pause menus, dialogue: the layers over everything that take input from what lies beneath.</summary>
    public OverlayStack Overlays { get; }

    /// <summary>Keys bound by screens and overlays; the topmost owner receives them.</summary>
    public KeyBindings Keys { get; }

    /// <summary>Where Back goes: the topmost overlay, then the current screen, then the root's question.</summary>
    public BackRouter Back { get; }

    /// <summary>Services every object resolves when neither its ancestors nor its scene provide them.</summary>
    public ServiceSet Services { get; } = new();

    /// <summary>The work time of every frame <see cref="Run"/> has run.</summary>
    public FrameTimes FrameTimes { get; } = new();

    /// <summary>The same times by the scene that was active when each frame ended, in the order the scenes came.</summary>
    public IReadOnlyDictionary<string, FrameTimes> FrameTimesByScene => frameTimesByScene;

    public WorldSystem World { get; } = new();

    internal AnimationSystem Animation { get; } = new();

    internal ClockSystem Clocks { get; } = new();

    internal InputRouting Routing { get; }

    /// <summary>When false, an exception thrown by a component callback propagates instead of being logged.</summary>
    public bool CatchCallbackExceptions
    {
        get => Lifecycle.CatchExceptions;
        set => Lifecycle.CatchExceptions = value;
    }

    /// <summary>True once <see cref="Quit"/> was called or the window asked to close.</summary>
    public bool IsQuitting => quitRequested || Backend.ShouldClose;

    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>Raised when <see cref="Run"/> ends (a quit, the window closing, or its frame limit): the application is about to end.</summary>
    public event Action? Quitting;

    /// <summary>A new object under <paramref name="parent"/>, or a root of <paramref name="scene"/> (the active scene by default).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null, Scene? scene = null) =>
        Create(name, parent, scene, parent?.IsInterface ?? false);

    /// <summary>A new interface object (with a rectangle transform).</summary>
    public SceneObject CreateInterfaceObject(string name, SceneObject? parent = null, Scene? scene = null) =>
        Create(name, parent, scene, true);

    /// <summary>Holds back wake and enable callbacks until the returned scope ends, so a group of objects can be wired first.</summary>
    public IDisposable Batch()
    {
        Lifecycle.BeginBatch();
        return new BatchScope(Lifecycle);
    }

    /// <summary>The first active component of type T in the loaded scenes, or none.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<T>() is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every active component of type T in the loaded scenes, in hierarchy order.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }

        return results;
    }

    /// <summary>The control's key or pad button went down in this frame (a held direction also on its repeats).</summary>
    public bool WentDown(Control control) =>
        (control.Key != Key.None && Keyboard.WentDown(control.Key)) || (control.Pad != PadButton.None && Pad.WentDown(control.Pad));

    /// <summary>The control's key or pad button is held.</summary>
    public bool IsDown(Control control) =>
        (control.Key != Key.None && Keyboard.IsDown(control.Key)) || (control.Pad != PadButton.None && Pad.IsDown(control.Pad));

    /// <summary>Without a pad the hints go back to the keys.</summary>
    private void OnPadConnection(bool connected)
    {
        Log.Info(connected ? "a game pad was plugged in" : "the game pad was unplugged");
        if (!connected)
        {
            Devices.Use(InputDevice.Keyboard);
        }
    }

    /// <summary>Ends the loop after the current frame.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>After each frame has gone to the back end: the picture the player sees now.</summary>
    public event Action? FrameShown;

    /// <summary>Runs one whole frame in the fixed order.</summary>
    public void RunFrame()
    {
        inputFrame.ClearEdges();
        Backend.PollInput(inputFrame);
        Pointer.Update(inputFrame);
        Keyboard.Update(inputFrame);
        Time.Advance(Backend.FrameClock.NextDelta());
        Pad.Update(inputFrame, Time.RealTime);
        Devices.Update(Keyboard, Pointer, Pad);
        Clocks.Advance(Time.FrameCount);
        pointerDispatcher.Dispatch();
        Back.Dispatch(Keyboard, Pad);
        Keys.Dispatch(Keyboard, Pad, e => Log.Error("key binding failed: " + e));
        Scenes.CompletePendingLoads();
        Lifecycle.StartAndUpdate();
        Scheduler.Step();
        Animation.Step(Time.UnscaledDeltaTime);
        Lifecycle.LateUpdate();
        BuildDrawLists();
        Backend.Render(drawData);
        FrameShown?.Invoke();
    }

    /// <summary>Runs frames until a quit, the window closing, or <paramref name="maxFrames"/> frames (0: no limit); returns the frames run.</summary>
    public long Run(long maxFrames = 0)
    {
        long frames = 0;
        while (!IsQuitting && (maxFrames <= 0 || frames < maxFrames))
        {
            var started = Stopwatch.GetTimestamp();
            RunFrame();
            var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            FrameTimes.Add(milliseconds);
            FrameTimesOf(Scenes.ActiveScene.Name).Add(milliseconds);
            Backend.WaitForNextFrame();
            frames++;
        }

        Quitting?.Invoke();
        return frames;
    }

    private FrameTimes FrameTimesOf(string scene)
    {
        if (!frameTimesByScene.TryGetValue(scene, out var times))
        {
            times = new FrameTimes();
            frameTimesByScene.Add(scene, times);
        }

        return times;
    }

    /// <summary>Whether pointer and keys reach an object now (the topmost overlay, no blocked gate above it).</summary>
    public bool TakesInput(SceneObject target) => Routing.Reaches(target);

    /// <summary>Destroys every scene's objects (their destroy callbacks run), then closes the back end.</summary>
    public void Dispose()
    {
        foreach (var scene in Scenes.LoadedScenes.ToArray())
        {
            scene.DestroyAll();
        }

        Backend.Dispose();
    }

    /// <summary>World passes first (world, then overlay cameras), then the interface, laid out for the current window.</summary>
    private void BuildDrawLists()
    {
        drawData.Clear();
        World.Draw(drawData);
        Interface.Layout(Backend.WindowSize);
        Interface.Draw(drawData.Interface);
    }

    private SceneObject Create(string name, SceneObject? parent, Scene? scene, bool isInterface)
    {
        var sceneObject = new SceneObject(this, name, isInterface);
        if (parent is not null)
        {
            sceneObject.SetParent(parent);
        }
        else
        {
            (scene ?? Scenes.ActiveScene).AddRoot(sceneObject);
        }

        return sceneObject;
    }

    private sealed class BatchScope(ComponentLifecycle lifecycle) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                lifecycle.EndBatch();
            }
        }
    }
}
