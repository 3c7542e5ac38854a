/*
 * Shows the menu's popups in a grid of shrunken windows. The two public pages each pass Popups a
 * column count, a scale and a list pairing a popup type with the method that fills it. Popups
 * builds the set in an inactive holder, then moves the listed ones into frames and fills them. The
 * fill methods write straight into labels, so a popup must be fully built before its fill method
 * runs.
 */
using System.Numerics;
using Morvane.Art.Pictures;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Menu;
using Morvane.Menu.Popups;

namespace Morvane.Gallery;

/// <summary>The menu's popups side by side, each in a small copy of the window with sample texts, to look at their layout.</summary>
public static class MenuPages
{
    private static readonly Vector2 WINDOW = new(1280f, 720f);

    public static void ChoicePopups(Scene scene) => Popups(scene, 2, 0.46f,
    [
        (typeof(ConfirmationPopup), popup => ((ConfirmationPopup)popup).DefaultTextSetup()),
        (typeof(ConfirmationUpgradePopup), Upgrade),
        (typeof(PlayModePopup), popup => popup.DefaultTextSetup()),
        (typeof(RewardPopup), Reward),
    ]);

    public static void NoticePopups(Scene scene) => Popups(scene, 3, 0.31f,
    [
        (typeof(InfoPopup), popup => Texts((InfoPopup)popup, "Bramblehide shards", "Ten more make him level 2.")),
        (typeof(NoInternetPopup), _ => { }),
        (typeof(NotificationPopup), popup => Texts((InfoPopup)popup, MenuTexts.EMPTY_GROUP_TITLE, MenuTexts.EMPTY_GROUP_TEXT)),
        (typeof(QuestCompletePopup), Quest),
        (typeof(OwnedRewardPopup), Owned),
        (typeof(OwnedDetailedRewardPopup), Detailed),
    ]);

    /// <summary>
    /// A fill method casts its popup, so the type paired with it must be that class or one derived
    /// from it.
    /// </summary>
    private static void Popups(Scene scene, int columns, float scale, (Type Class, Action<Popup> Fill)[] shown)
    {
        var page = WidgetPages.Page(scene);
        var store = page.CreateChild("Built");
        store.RectTransform!.Stretch();
        // Keeps the popups that this page doesn't list out of sight; only those moved to a frame
        // leave the inactive holder.
        store.SetActive(false);
        var popups = PopupViews.BuildAll(store);
        // Division rounded up, so a part-filled row still counts: 4 popups in 2 columns and 6 in 3
        // both give 2 rows.
        var rows = (shown.Length + columns - 1) / columns;
        var cell = WINDOW * scale;
        for (var i = 0; i < shown.Length; i++)
        {
            var (row, column) = (i / columns, i % columns);
            // Centres the grid on the page. With 2 columns at scale 0.46 a cell is 588.8 wide, so
            // the columns lie at -302.4 and 302.4. The extra 36 between rows leaves room for the
            // captions.
            var origin = new Vector2((column - (columns - 1) / 2f) * (cell.X + 16f), (row - (rows - 1) / 2f) * (cell.Y + 36f));
            var frame = MenuWidgets.Box(page, shown[i].Class.Name, MenuWidgets.Centre, origin, WINDOW, MenuWidgets.Inset);
            // The frame keeps the full window size and is scaled as a whole, so the popup inside
            // is laid out as in a 1280 by 720 window.
            frame.Transform.LocalScale = new Vector3(scale, scale, 1f);
            WidgetPages.Caption(page, shown[i].Class.Name, origin + new Vector2(0f, cell.Y / 2f + 14f));
            // Compares exact types because some popups derive from InfoPopup, and a looser test
            // could pick the wrong one. First throws if BuildAll made none of the class.
            var popup = popups.First(p => p.GetType() == shown[i].Class);
            popup.SceneObject.SetParent(frame);
            popup.SceneObject.SetActive(true);
            shown[i].Fill(popup);
        }
    }

    private static void Texts(InfoPopup popup, string title, string text)
    {
        popup.Title!.Value = title;
        popup.Info!.Value = text;
    }

    private static void Upgrade(Popup popup)
    {
        var upgrade = (ConfirmationUpgradePopup)popup;
        upgrade.Title!.Value = "UPGRADE";
        upgrade.MainText!.Value = "3";
        upgrade.Target!.Value = "4";
    }

    private static readonly string[] RARITIES = ["common", "rare", "legendary"];

    private static void Reward(Popup popup)
    {
        var reward = (RewardPopup)popup;
        var pictures = new PictureSource(PictureSubjects.None, Platform.Services.Log);
        reward.GoldReward!.Value = "120";
        for (var i = 0; i < reward.Rewards.Count; i++)
        {
            var slot = reward.Rewards[i];
            // Slots past the third are hidden, yet they are still filled below; the remainder
            // keeps the rarity index in range, so slot 3 takes "common" again.
            slot.SceneObject.SetActive(i < RARITIES.Length);
            slot.Amount!.Value = (i + 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
            slot.Rarity!.Picture = pictures.Get($"rarity/{RARITIES[i % RARITIES.Length]}/gun");
            slot.Picture!.Picture = pictures.Get("gun/rifle");
        }
    }

    private static void Quest(Popup popup)
    {
        var quest = (QuestCompletePopup)popup;
        Texts(quest, "Quest complete", "Win three battles");
        quest.SetGoldAmount("150");
    }

    private static void Owned(Popup popup)
    {
        var owned = (OwnedRewardPopup)popup;
        owned.Title!.Value = "Bramblehide";
        owned.SetPopupSubtitle("Bramblehide", 2, overview: false);
        owned.DisplayDescription(null, "HP 120\tDamage 14\tRange 2\tMove 3");
    }

    private static void Detailed(Popup popup)
    {
        // The detailed popup is also an OwnedRewardPopup, so the shared texts are filled first and
        // only the additional description is added here.
        Owned(popup);
        ((OwnedDetailedRewardPopup)popup).DisplayAdditionalDescription(null, "Thorn wall\tCooldown 3");
    }
}
