using Morvane.Platform;

namespace Morvane.Menu;

/// <summary>
/// A screen that shows upgradable entities as cards, a tab at a time (the heroes shop, the inventory): what it
/// does while its presenter fills it. Once loaded, the cards enter one after another.
/// </summary>
public abstract class CardShopViewController<TContent, TPresenter> : MenuViewController<TPresenter>, IShopLoading
    where TContent : ShopReplacableContentView
    where TPresenter : class
{
    /// <summary>Set in the scene.</summary>
    public TContent? ContentView { get; set; }

    public void StartContentLoader() => Services.Log.Info("Loading...");

    public void EndPlaceholderLoader()
    {
        Services.Log.Info("Loaded");
        ContentView?.ResetAnimatedElements();
        ContentView?.Animate();
    }

    public void FadeOutShop(Action completion) => completion();

    public void FadeInShop(Action completion) => completion();
}
