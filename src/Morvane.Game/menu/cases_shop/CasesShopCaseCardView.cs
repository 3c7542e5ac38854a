using System.Globalization;
using Morvane.Art.Pictures;
using Morvane.Engine.Interface;
using Morvane.Model;

namespace Morvane.Menu.CasesShop;

/// <summary>The card of one case: name, picture, description, price and what a tap does; the free case's card counts down while it waits.</summary>
public sealed class CasesShopCaseCardView : ShopCardElement
{
    public const string COUNTDOWN_FORMAT = @"hh\:mm\:ss";

    private IPictureSource? pictures;
    private bool counting;
    private double untilTick;
    private string defaultText = string.Empty;

    /// <summary>Set in the scene: which case the card shows.</summary>
    public Case.CaseID ID { get; set; }

    public Image? Picture { get; set; }

    public Text? Cost { get; set; }

    public Text? Description { get; set; }

    public Text? Name { get; set; }

    public Text? ButtonText { get; set; }

    /// <summary>Set in the scene: the face behind the action text, and its look for a case that is not sold.</summary>
    public Image? ActionFace { get; set; }

    public Engine.Color ActionColor { get; set; } = Engine.Color.White;

    public Engine.Color SealedColor { get; set; } = Engine.Color.White;

    public int CountdownSeconds { get; private set; }

    public TimeSpan Delta { get; private set; }

    public void Show(CaseData data, string cost, string actionText, bool sealedCase)
    {
        if (ActionFace is not null)
        {
            ActionFace.Color = sealedCase ? SealedColor : ActionColor;
        }

        pictures ??= Resolve<IPictureSource>();
        SetText(Name, data.Name);
        SetText(Description, data.Description);
        SetText(Cost, cost);
        SetText(ButtonText, actionText);
        if (Picture is not null)
        {
            Picture.Picture = data.Sprite is SpriteHolder holder && holder.GetPicture() is { } named ? pictures?.Get(named) : null;
            Picture.Enabled = Picture.Picture is not null;
        }
    }

    /// <summary>A card that cannot be tapped, since what it shows cannot be had.</summary>
    public void SetTappable(bool state)
    {
        if (CardInteractionButton is { } tap)
        {
            tap.Interactable = state;
        }
    }

    public void DisplayFreeCaseTime(TimeSpan? availableDelta, string defaultButtonText)
    {
        defaultText = defaultButtonText;
        counting = false;
        SetTappable(availableDelta is null);
        if (availableDelta is not { } wait)
        {
            SetText(ButtonText, defaultButtonText);
            return;
        }

        CountdownSeconds = (int)wait.TotalSeconds;
        Delta = TimeSpan.FromSeconds(CountdownSeconds);
        counting = Tick();
        untilTick = 1d;
    }

    public static string Format(TimeSpan delta) => delta.ToString(COUNTDOWN_FORMAT, CultureInfo.InvariantCulture);

    // Counted on the card's own updates: the card may be shown before it is enabled, which a sequence would not survive.
    protected override void OnUpdate()
    {
        untilTick -= counting ? Host.Time.UnscaledDeltaTime : 0d;
        while (counting && untilTick <= 0d)
        {
            untilTick += 1d;
            counting = Tick();
        }
    }

    /// <summary>One second of the countdown; at its end the card opens again. Answers whether it goes on.</summary>
    private bool Tick()
    {
        if (CountdownSeconds <= 0)
        {
            SetTappable(true);
            SetText(ButtonText, defaultText);
            return false;
        }

        CountdownSeconds--;
        Delta = TimeSpan.FromSeconds(CountdownSeconds);
        SetText(ButtonText, Format(Delta));
        return true;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
