using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.Timing;

namespace Morvane.Store;

/// <summary>
/// Puts the stand-in store into a scene: its timed answers run on real time and go with the scene, and the
/// scene's objects find it as their <see cref="IPurchaseService"/>, and the player's culture as a
/// <see cref="System.Globalization.CultureInfo"/>, so every price and amount is written alike.
/// </summary>
public sealed class StandInStore : Component, IStoreTimer
{
    public const string OBJECT_NAME = "StandInStore";

    public StandInPurchaseService? Service { get; private set; }

    public PurchaseOverlay? Prompt { get; private set; }

    public static StandInStore Install(Scene scene, StoreCatalogue catalogue, StoreSettings settings)
    {
        var holder = scene.CreateObject(OBJECT_NAME);
        var store = holder.AddComponent<StandInStore>();
        store.Prompt = new PurchaseOverlay(holder.Host);
        store.Service = new StandInPurchaseService(catalogue, new PriceFormatter(settings.Culture), settings.Script, store, store.Prompt);
        scene.Services.Provide<IPurchaseService>(store.Service);
        scene.Services.Provide(settings.Culture);
        return store;
    }

    public void After(float seconds, Action action) => CallAfter(seconds, action, TimeKind.Real);
}
