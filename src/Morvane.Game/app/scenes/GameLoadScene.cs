/*
 * Lays out the loading screen and hands its progress bar, panel and intro player to the GameLoader
 * component, which is created last because it needs all three. Nothing here advances the bar or
 * starts the intro.
 */
using System.Numerics;
using Morvane.Engine.Scenes;
using Morvane.Engine.Video;
using Morvane.Management;

namespace Morvane.App;

/// <summary>The loading screen: title, progress bar and a line of text, with the intro's title sequence for a first launch.</summary>
public static class GameLoadScene
{
    public const float INTRO_LENGTH_SECONDS = 3f;
    public const string LOADING_TEXT = "Restoring your squad...";

    public static void Build(Scene scene)
    {
        var canvas = InterfaceKit.Canvas(scene, "LoaderCanvas");
        var screen = InterfaceKit.Box(canvas, "MainLoaderCanvas", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 360f), InterfaceKit.Panel);
        InterfaceKit.Label(screen, "Title", InterfaceKit.TitleMarkup("hex tactics"), 24f, new Vector2(0f, -70f), new Vector2(680f, 150f));
        var bar = InterfaceKit.ProgressBar(screen, new Vector2(0f, 50f), new Vector2(560f, 18f));
        InterfaceKit.Label(screen, "Status", $"<color=#aab6c4>{LOADING_TEXT}</color>", 22f, new Vector2(0f, 110f), new Vector2(680f, 40f));

        // The intro is stretched over the whole canvas, beside the loader's panel and not inside
        // it, so either can be shown without the other.
        var intro = canvas.CreateChild("IntroVideo");
        intro.RectTransform!.Stretch();
        var player = intro.AddComponent<VideoPlayer>(video => video.Length = INTRO_LENGTH_SECONDS);
        IntroTitle.Build(player, InterfaceKit.TITLE, "hex tactics");
        // Starts inactive, so the intro stays hidden unless its object is activated; the loader
        // holds the player for that.
        intro.SetActive(false);

        scene.CreateObject(nameof(PictureWarmUp)).AddComponent<PictureWarmUp>();
        scene.CreateObject(nameof(GameLoader)).AddComponent<GameLoader>(loader =>
        {
            loader.LoaderSlider = bar;
            loader.MainLoaderCanvas = screen;
            loader.Player = player;
        });
    }
}
