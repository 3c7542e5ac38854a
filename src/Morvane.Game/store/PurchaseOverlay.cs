using System.Numerics;
using Morvane.App;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;

namespace Morvane.Store;

/// <summary>
/// The stand-in store's own window over the game: it asks to confirm a purchase, then shows the payment
/// running until the store settles it. Back (or Cancel) refuses the purchase while it is asked; once the
/// payment runs, Back is refused.
/// </summary>
public sealed class PurchaseOverlay(GameHost host) : IPurchasePrompt
{
    public const string STORE_NAME = "Morvane Store";
    public const string PROCESSING_TEXT = "Processing payment…";
    public const string CANCEL_LABEL = "Cancel";
    public const string STAND_IN_NOTE = "This store stands in for the platform's: no money is charged.";

    private static readonly Vector2 PANEL_SIZE = new(560f, 320f);
    private static readonly Vector2 BUTTON_SIZE = new(220f, 58f);
    private static readonly Color CANCEL_FACE = new(0.24f, 0.27f, 0.34f);
    private static readonly Color STORE_BAND = new(0.16f, 0.36f, 0.62f);

    // Opaque: the store's window must not let the shop's cards show through it.
    private static readonly Color PANEL_FACE = InterfaceKit.Panel with { A = 1f };

    private Overlay? overlay;

    /// <summary>The open window, for tests and screenshots; none when nothing is asked.</summary>
    public Overlay? Current => overlay is { IsClosing: false } ? overlay : null;

    public Button? BuyButton { get; private set; }

    public Button? CancelButton { get; private set; }

    /// <summary>What the window says while the payment runs and how it ended.</summary>
    public Text? Status { get; private set; }

    public void Ask(StoreProduct product, Action<bool> answer)
    {
        var answered = false;
        void Answer(bool confirmed)
        {
            if (!answered)
            {
                answered = true;
                answer(confirmed);
            }
        }

        var window = host.Overlays.Open("Purchase");
        overlay = window;
        var panel = InterfaceKit.Box(window.Content, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, PANEL_SIZE, PANEL_FACE);
        var band = InterfaceKit.Box(panel, "StoreBand", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(PANEL_SIZE.X, 44f), STORE_BAND);
        InterfaceKit.Label(band, "StoreName", $"<size=20>{STORE_NAME}</size>", 20f, Vector2.Zero, new Vector2(PANEL_SIZE.X, 44f));
        InterfaceKit.Label(panel, "Title", $"<size=32>{product.Details.Title}</size>", 32f, new Vector2(0f, -78f), new Vector2(PANEL_SIZE.X - 40f, 44f));
        InterfaceKit.Label(panel, "Description", $"<size=20><color=#aab6c4>{product.Details.Description}</color></size>", 20f, new Vector2(0f, -32f), new Vector2(PANEL_SIZE.X - 40f, 30f));
        var status = Status = InterfaceKit.Label(panel, "Status", $"<size=26>{PROCESSING_TEXT}</size>", 26f, new Vector2(0f, 62f), new Vector2(PANEL_SIZE.X - 40f, 40f));
        status.SceneObject.SetActive(false);
        InterfaceKit.Label(panel, "StandInNote", $"<size=16><color=#8a96a6>{STAND_IN_NOTE}</color></size>", 16f, new Vector2(0f, 134f), new Vector2(PANEL_SIZE.X - 40f, 24f));

        BuyButton = InterfaceKit.Button(panel, "Buy", "Buy for " + product.Details.PriceText, new Vector2(-120f, 62f), BUTTON_SIZE);
        BuyButton.Shortcut = GameControls.CONFIRM;
        CancelButton = InterfaceKit.Button(panel, "Cancel", CANCEL_LABEL, new Vector2(120f, 62f), BUTTON_SIZE);
        CancelButton.SceneObject.GetComponent<Image>()!.Color = CANCEL_FACE;
        var buttons = new[] { BuyButton.SceneObject, CancelButton.SceneObject };

        BuyButton.OnClick.AddListener(() =>
        {
            foreach (var button in buttons)
            {
                button.SetActive(false);
            }

            status.SceneObject.SetActive(true);
            window.Closable = false;
            Answer(true);
        });
        CancelButton.OnClick.AddListener(() => Answer(false));
        window.BackHandler = new RefuseUnlessAsked(() => window.Closable, () => Answer(false));
        window.Closed += () => Answer(false);
    }

    public void ShowOutcome(string outcome)
    {
        if (Status is not null)
        {
            Status.Value = $"<size=26>{outcome}</size>";
        }
    }

    public void Close()
    {
        overlay?.Close();
        overlay = null;
        Status = null;
        BuyButton = null;
        CancelButton = null;
    }

    /// <summary>Back while asked is a refusal (the store closes the window); while the payment runs it is kept out.</summary>
    private sealed class RefuseUnlessAsked(Func<bool> asking, Action refuse) : IBackHandler
    {
        public bool OnBack()
        {
            if (asking())
            {
                refuse();
            }

            return true;
        }
    }
}
