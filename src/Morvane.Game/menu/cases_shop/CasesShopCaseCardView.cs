using System.Globalization;
using Morvane.Art.Pictures;
using Morvane.Engine.Interface;
using Morvane.Engine.Sequences;
using Morvane.Model;

namespace Morvane.Menu.CasesShop;

/// <summary>The card of one case: name, picture, description, price and what a tap does; the free case's card counts down while it waits.</summary>
public sealed class CasesShopCaseCardView : ShopCardElement
{
    public const string COUNTDOWN_FORMAT = @"hh\:mm\:ss";

    private IPictureSource? pictures;
    private SequenceHandle? countdown;
    private string defaultText = string.Empty;

    /// <summary>Set in the scene: which case the card shows.</summary>
    public Case.CaseID ID { get; set; }

    public Image? Picture { get; set; }

    public Text? Cost { get; set; }

    public Text? Description { get; set; }

    public Text? Name { get; set; }

    public Text? ButtonText { get; set; }

    public int CountdownSeconds { get; private set; }

    public TimeSpan Delta { get; private set; }

    public void Show(CaseData data, string cost, string actionText)
    {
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
        StopSequence(countdown);
        countdown = null;
        SetTappable(availableDelta is null);
        if (availableDelta is not { } wait)
        {
            SetText(ButtonText, defaultButtonText);
            return;
        }

        CountdownSeconds = (int)wait.TotalSeconds;
        Delta = TimeSpan.FromSeconds(CountdownSeconds);
        countdown = StartSequence(Countdown());
    }

    public static string Format(TimeSpan delta) => delta.ToString(COUNTDOWN_FORMAT, CultureInfo.InvariantCulture);

    private IEnumerator<Wait> Countdown()
    {
        while (CountdownSeconds > 0)
        {
            CountdownSeconds--;
            Delta = TimeSpan.FromSeconds(CountdownSeconds);
            SetText(ButtonText, Format(Delta));
            yield return Wait.RealSeconds(1);
        }

        SetTappable(true);
        SetText(ButtonText, defaultText);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
