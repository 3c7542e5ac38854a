using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using EnginePicture = Morvane.Engine.Backend.Picture;

namespace Morvane.Menu;

/// <summary>What an action button shows: its caption and its picture.</summary>
public readonly record struct SpriteChangeButtonInfo(string TextToShow, EnginePicture? ButtonSprite);

/// <summary>A card's action button, whose caption and picture change with what the action is.</summary>
public class SpriteChangeButton : Component
{
    /// <summary>Set in the scene.</summary>
    public Button? SelfButton { get; set; }

    /// <summary>Set in the scene.</summary>
    public Image? SelfImage { get; set; }

    /// <summary>Set in the scene.</summary>
    public Text? SelfText { get; set; }

    public virtual void SetButtonInfo(SpriteChangeButtonInfo info)
    {
        if (SelfImage is not null)
        {
            SelfImage.Picture = info.ButtonSprite;
        }

        if (SelfText is not null)
        {
            SelfText.Value = info.TextToShow;
        }
    }
}
