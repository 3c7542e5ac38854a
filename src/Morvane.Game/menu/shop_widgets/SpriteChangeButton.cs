using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Backend;

namespace Morvane.Menu;

/// <summary>What an action button shows: its caption and its picture.</summary>
public readonly record struct SpriteChangeButtonInfo(string TextToShow, Picture? ButtonSprite);

/// <summary>
/// A card's action button, whose caption and picture change with what the action is. Given a pressed picture,
/// it shows that one while the pointer holds it down.
/// </summary>
public class SpriteChangeButton : Component
{
    private Picture? restingSprite;

    /// <summary>Set in the scene.</summary>
    public Button? SelfButton { get; set; }

    /// <summary>Set in the scene.</summary>
    public Image? SelfImage { get; set; }

    /// <summary>Set in the scene.</summary>
    public Text? SelfText { get; set; }

    /// <summary>Shown while pressed; none keeps the picture as it is.</summary>
    public Picture? PressedSprite { get; private set; }

    public virtual void SetButtonInfo(SpriteChangeButtonInfo info)
    {
        restingSprite = info.ButtonSprite;
        if (SelfImage is not null)
        {
            SelfImage.Picture = info.ButtonSprite;
        }

        if (SelfText is not null)
        {
            SelfText.Value = info.TextToShow;
        }
    }

    public void SwapOnPress(Picture? pressed)
    {
        restingSprite ??= SelfImage?.Picture;
        PressedSprite = pressed;
    }

    protected override void OnUpdate()
    {
        if (PressedSprite is null || SelfImage is null)
        {
            return;
        }

        SelfImage.Picture = SelfButton is { IsPressed: true, Interactable: true } ? PressedSprite : restingSprite;
    }
}
