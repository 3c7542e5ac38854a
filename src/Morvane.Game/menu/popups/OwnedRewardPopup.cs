using Morvane.Engine.Interface;
using Morvane.Model;

namespace Morvane.Menu.Popups;

/// <summary>A hero or an item that was just created or upgraded: its picture, a subtitle and its statistics.</summary>
public class OwnedRewardPopup : NotificationPopup
{
    private const int CREATED_BELOW_LEVEL = 2;

    public Image? RewardPicture { get; set; }

    /// <summary>Set in the scene: the subtitle's start for a new entity.</summary>
    public string CreateText { get; set; } = "New ";

    /// <summary>Set in the scene: the subtitle's start for an upgraded entity.</summary>
    public string UpgradeText { get; set; } = "Upgraded ";

    public List<Text> Descriptions { get; set; } = [];

    public override PopupType Type => PopupType.Specific;

    public void SetPopupSubtitle(Equipment.EquipmentSlot slot, int entityLevel, bool overview) =>
        SetPopupSubtitle(slot.ToString(), entityLevel, overview);

    /// <summary>In overview mode the title and subtitle hide; otherwise the subtitle tells a new entity from an upgraded one.</summary>
    public void SetPopupSubtitle(string heroName, int entityLevel, bool overview)
    {
        Title?.SceneObject.SetActive(!overview);
        Info?.SceneObject.SetActive(!overview);
        if (!overview)
        {
            SetText(Info, (entityLevel < CREATED_BELOW_LEVEL ? CreateText : UpgradeText) + heroName);
        }
    }

    public void DisplayDescription(ISprite? mainSprite, string text) => Describe(Descriptions, RewardPicture, mainSprite, text);

    /// <summary>Fills the labels with the tab-separated parts of the text; labels without a part hide.</summary>
    protected void Describe(List<Text> labels, Image? picture, ISprite? sprite, string text)
    {
        var parts = text.TrimEnd().Split('\t');
        for (var i = 0; i < labels.Count; i++)
        {
            var hasPart = i < parts.Length;
            labels[i].SceneObject.SetActive(hasPart);
            labels[i].Value = hasPart ? parts[i] : string.Empty;
        }

        ShowPicture(picture, sprite);
    }
}
