/*
 * Gives the widget tests a headless game with a canvas, and content objects that record what
 * widgets report. A test builds on Canvas, acts through Click or Game, and then reads the widget
 * or the recorded lists; disposing the stage disposes the game.
 */
using System.Numerics;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.Game.Tests.Widgets;

/// <summary>A headless window with one canvas to build widgets on.</summary>
internal sealed class WidgetStage : IDisposable
{
    public WidgetStage()
    {
        // Log is set by its initializer, which runs before this body, so the game receives a ready
        // log.
        Game = new HeadlessGame(Log);
        Canvas = Game.Host.CreateInterfaceObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public MemoryLog Log { get; } = new();

    public HeadlessGame Game { get; }

    public SceneObject Canvas { get; }

    public static Vector2 TopLeft => Vector2.Zero;

    /// <summary>Clicks an element with the pointer, the way a player does.</summary>
    public void Click(SceneObject element)
    {
        // Runs a frame before aiming, so that a widget built just before the call has been through
        // one update; the step after the click lets its handlers run before the caller checks.
        Game.Step();
        Game.MoveTo(element).Click().Step();
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>
/// Serves both as card content and as tab target; the lists keep order and repeats, so a click
/// reported twice shows up.
/// </summary>
internal sealed class RecordingContent : Morvane.Menu.IContent, Morvane.Menu.IShopOptions
{
    public List<int> Entities { get; } = [];

    public List<int> Bookmarks { get; } = [];

    public void OnEntityWith(int ID) => Entities.Add(ID);

    public void OnBookmarkChangeTo(int ID) => Bookmarks.Add(ID);
}

/// <summary>
/// The order of ids matters, as a pack card finds its product by its place in the row.
/// </summary>
internal sealed class RecordingShopContent(params string[] ids) : Morvane.Menu.CurrencyShop.ICurrencyShopContent
{
    public List<string> Purchases { get; } = [];

    public List<int> Entities { get; } = [];

    public void OnPurchase(string productID) => Purchases.Add(productID);

    public string[] GetSupportedIds() => ids;

    public void OnEntityWith(int ID) => Entities.Add(ID);
}
