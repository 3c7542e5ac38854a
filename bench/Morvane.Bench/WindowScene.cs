using Morvane.Engine.Loading;
using Morvane.Engine;
using Morvane.Engine.Audio;
using Morvane.Engine.Raylib;
using Morvane.Engine.Scenes;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>A real window on the test services showing one scene, with no frame cap so a frame costs only its own work.</summary>
internal static class WindowScene
{
    public static GameHost Open(int scene, string name, Action<Scene> build)
    {
        var log = new MemoryLog();
        Services.InstallDefaults(PlatformServices.CreateForTests(1) with { Log = log });
        var host = new GameHost(new RaylibBackend(BackgroundLoad<ToneLibrary>.Ready(new ToneLibrary()), log), log);
        Raylib_cs.Raylib.SetTargetFPS(0);
        host.Scenes.Register(scene, name, build);
        host.Scenes.Load(scene);
        return host;
    }
}
