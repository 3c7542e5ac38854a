using System.Globalization;
using Morvane.Engine.Interface;
using Morvane.Model;

namespace Morvane.Menu.Popups;

/// <summary>Confirms an upgrade: the level now and the level it leads to.</summary>
public sealed class ConfirmationUpgradePopup : ConfirmationPopup
{
    public Image? Picture { get; set; }

    public Text? Target { get; set; }

    public override void SetupText(InventoryEntityData data) => ShowLevels(data.Level);

    public override void SetupText(HeroData data) => ShowLevels(data.Level);

    private void ShowLevels(int level)
    {
        SetText(MainText, level.ToString(CultureInfo.InvariantCulture));
        SetText(Target, (level + 1).ToString(CultureInfo.InvariantCulture));
    }
}
