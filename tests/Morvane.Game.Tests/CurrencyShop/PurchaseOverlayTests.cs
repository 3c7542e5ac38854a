using System.Globalization;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Platform;
using Morvane.Store;

namespace Morvane.Game.Tests.CurrencyShop;

[Collection(Morvane.Game.Tests.BattleView.BattleEventsCollection.NAME)]
public class PurchaseOverlayTests
{
    [Fact]
    public void The_store_answers_its_start_only_after_a_moment_of_real_time()
    {
        using var store = new StoreStage();

        store.Service.Initialize(Configuration(), store.Listener);
        // Half the delay must bring no answer; the full delay stepped afterwards makes one and a
        // half in total, safely past the mark.
        store.Game.StepSeconds(StandInPurchaseService.READY_AFTER_SECONDS / 2);
        Assert.Null(store.Listener.Store);

        store.Game.StepSeconds(StandInPurchaseService.READY_AFTER_SECONDS);
        Assert.Equal("$19.99", store.Listener.Store!.ProductWith("big")!.Details.PriceText);
    }

    [Fact]
    public void A_confirmed_purchase_shows_the_payment_running_keeps_back_out_and_then_completes()
    {
        using var store = new StoreStage().Ready();

        store.Listener.Store!.StartPurchase(store.Listener.Store.ProductWith("big")!, "payload");
        // Kept so that the later check can show that the very same window is still on top after
        // Escape.
        var window = store.Prompt.Current!;
        store.Game.Step();
        store.Game.MoveTo(store.Prompt.BuyButton!.SceneObject).Click().Step();
        store.Game.TapKey(Key.Escape).Step();

        Assert.Same(window, store.Game.Host.Overlays.Top);
        Assert.Empty(store.Listener.Completed);

        store.Game.StepSeconds(StandInPurchaseService.PAYMENT_SECONDS + 0.1);

        // The payment is through and the window shows the accepted text, but the listener hears of
        // it only after OUTCOME_SECONDS more.
        Assert.Empty(store.Listener.Completed);
        Assert.Contains(StandInPurchaseService.ACCEPTED_TEXT, store.Prompt.Status!.Value);

        store.Game.StepSeconds(StandInPurchaseService.OUTCOME_SECONDS + 0.1);

        Assert.Equal(["big"], store.Listener.Completed);
        Assert.Null(store.Game.Host.Overlays.Top);
    }

    /// <summary>
    /// The cancel button and Escape must end alike: one UserCancelled failure, no completed payment
    /// and no window left. One step is enough, as no payment time has to pass.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cancel_or_back_at_the_question_refuses_the_purchase(bool byBack)
    {
        using var store = new StoreStage().Ready();

        store.Listener.Store!.StartPurchase(store.Listener.Store.ProductWith("small")!, "payload");
        store.Game.Step();
        if (byBack)
        {
            store.Game.TapKey(Key.Escape).Step();
        }
        else
        {
            store.Game.MoveTo(store.Prompt.CancelButton!.SceneObject).Click().Step();
        }

        Assert.Equal([("small", PaymentFailure.UserCancelled)], store.Listener.Failed);
        Assert.Null(store.Game.Host.Overlays.Top);
        Assert.Empty(store.Listener.Completed);
    }

    /// <summary>
    /// Registers each pack under its own id together with its store-specific id, since the tests
    /// look products up by the former.
    /// </summary>
    private static PurchaseConfiguration Configuration()
    {
        var configuration = new PurchaseConfiguration();
        foreach (var product in ShopRolesFixture.PACKS.Products)
        {
            configuration.AddProduct(product.Id, product.Kind, product.StoreSpecificId);
        }

        return configuration;
    }

    /// <summary>
    /// Owns the headless game and disposes it. Call Ready before starting a purchase, because
    /// Listener.Store is null until the store has answered.
    /// </summary>
    private sealed class StoreStage : IDisposable
    {
        public StoreStage()
        {
            Game = new HeadlessGame(new MemoryLog());
            // The scene's callback is what fills Service and Prompt, so the scene must be loaded
            // before either is used; their null! initialisers only quiet the compiler.
            Game.Host.Scenes.Register(0, "Store", scene =>
            {
                var installed = StandInStore.Install(scene, ShopRolesFixture.PACKS, new StoreSettings(CultureInfo.GetCultureInfo("en-US")));
                Service = installed.Service!;
                Prompt = installed.Prompt!;
            });
            Game.Host.Scenes.Load(0);
            Game.Step();
        }

        public HeadlessGame Game { get; }

        public StandInPurchaseService Service { get; private set; } = null!;

        public PurchaseOverlay Prompt { get; private set; } = null!;

        public RecordingListener Listener { get; } = new();

        public StoreStage Ready()
        {
            Service.Initialize(Configuration(), Listener);
            Game.StepSeconds(StandInPurchaseService.READY_AFTER_SECONDS + 0.1);
            return this;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Records completed and failed payments in order of arrival. A failed start is not recorded
    /// and leaves Store null.
    /// </summary>
    private sealed class RecordingListener : IPurchaseListener
    {
        public IStoreFront? Store { get; private set; }

        public List<string> Completed { get; } = [];

        public List<(string, PaymentFailure)> Failed { get; } = [];

        public void OnStoreReady(IStoreFront store, IStoreExtras extras) => Store = store;

        public void OnStoreFailed(StoreFailure reason)
        {
        }

        public PaymentHandling OnPaymentCompleted(PaymentCompleted payment)
        {
            Completed.Add(payment.Product.Definition.Id);
            // Tells the store that the payment has been dealt with, as nothing is granted here.
            return PaymentHandling.Complete;
        }

        public void OnPaymentFailed(StoreProduct product, PaymentFailure reason) => Failed.Add((product.Definition.Id, reason));
    }
}
