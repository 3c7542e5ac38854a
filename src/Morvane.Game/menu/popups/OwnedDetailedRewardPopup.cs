using Morvane.Engine.Interface;
using Morvane.Model;

namespace Morvane.Menu.Popups;

/// <summary>An owned reward with a second picture and description (an item's skill, say).</summary>
public sealed class OwnedDetailedRewardPopup : OwnedRewardPopup
{
    public Image? AdditionalPicture { get; set; }

    public List<Text> AdditionalDescriptions { get; set; } = [];

    public void DisplayAdditionalDescription(ISprite? sprite, string additionalDescription) =>
        Describe(AdditionalDescriptions, AdditionalPicture, sprite, additionalDescription);
}
