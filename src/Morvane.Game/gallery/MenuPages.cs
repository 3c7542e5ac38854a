/*
 * Builds a gallery page for each menu popup by pairing a popup type with a delegate that fills it
 * with sample texts. When a page is opened, Show builds the popups into a hidden store, moves the
 * one of the wanted type onto the page and runs its delegate. The delegates receive the base Popup
 * and cast it to the type their page names, so the type argument and the cast have to agree.
 */
using System.Numerics;
using Morvane.Art.Pictures;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Menu;
using Morvane.Menu.Popups;

namespace Morvane.Gallery;

/// <summary>
/// One page per popup of the menu, shown full size as the menu shows it, filled with texts of the shipped content
/// (the longest of their kind), to look at its layout.
/// </summary>
public static class MenuPages
{
    private const string HERO = "Corvina Hush";
    private const string HERO_TEXT = "A crow-masked broker of secrets. One word from her and you say nothing.";
    private const string HERO_STATS = "Health: 52\nAttack Damage: 3\nAccuracy: 20\nMove Range: 2\nSkill Damage: 3\nSkill Treatment: 2\nAttack Range: 2";

    /// <summary>Every popup's page, in the order of the gallery.</summary>
    public static IReadOnlyList<GalleryPage> Pages { get; } =
    [
        Page<ConfirmationPopup>("confirmation", popup => ((ConfirmationPopup)popup).SetupText("OK", "Cancel", "CONFIRM", "Open Sovereign's Reliquary for 600 credits?")),
        Page<ConfirmationUpgradePopup>("upgrade confirmation", Upgrade),
        Page<PlayModePopup>("play mode", popup => popup.DefaultTextSetup()),
        Page<RewardPopup>("case reward", Reward),
        Page<InfoPopup>("shard hint", popup => Texts((InfoPopup)popup, "Adrenal Gland", "Implant. Pumps a burst of strength into its wearer when the fight turns.")),
        Page<NoInternetPopup>("no connection", _ => { }),
        Page<NotificationPopup>("notice", popup => Texts((InfoPopup)popup, MenuTexts.EMPTY_GROUP_TITLE, MenuTexts.EMPTY_GROUP_TEXT)),
        Page<QuestCompletePopup>("quest complete", Quest),
        Page<OwnedRewardPopup>("new item", Owned),
        Page<OwnedDetailedRewardPopup>("new hero", Detailed),
        Page<DropRatesPopup>("drop rates", popup => Texts((InfoPopup)popup, "Drop rates",
            string.Join("\n", Enumerable.Range(1, 14).Select(i => $"Shard {i} of Sovereign's Reliquary: {i * 0.5:0.0} %")))),
        Page<Settings.SettingsPopup>("settings", _ => { }),
    ];

    /// <summary>
    /// T serves to name the popup by its exact type. The returned page holds a closure, so no popup
    /// is built until the gallery opens that page.
    /// </summary>
    private static GalleryPage Page<T>(string title, Action<Popup> fill)
        where T : Popup =>
        new("Popup: " + title, scene => Show(scene, typeof(T), fill));

    private static void Show(Scene scene, Type shown, Action<Popup> fill)
    {
        var page = WidgetPages.Page(scene);
        var store = page.CreateChild("Built");
        store.RectTransform!.Stretch();
        // The store is switched off before the popups are built into it, so those left behind stay
        // hidden beneath it.
        store.SetActive(false);
        // Types are compared exactly because some popups derive from others: an "is" test for
        // InfoPopup would also accept NotificationPopup or QuestCompletePopup. First throws if
        // BuildAll yields no popup of the type.
        var popup = PopupViews.BuildAll(store).First(p => p.GetType() == shown);
        // The popup has to leave the inactive store before it can show. It is filled last, once it
        // is active on the page.
        popup.SceneObject.SetParent(page);
        popup.SceneObject.SetActive(true);
        fill(popup);
    }

    /// <summary>
    /// Taking the base InfoPopup lets the hint, notice, drop rates and quest pages share this.
    /// </summary>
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
        upgrade.Preview!.Value = $"<color=#f2c46d>{HERO}</color>\nHealth: 62 → <color=#7cc207>67</color>\n"
            + ConfirmationUpgradePopup.DAMAGE_LINE + "4.2 → <color=#7cc207>4.8</color>\n" + ConfirmationUpgradePopup.TURNS_LINE + "9 → <color=#7cc207>8</color>";
    }

    /// <summary>
    /// Its length sets how many reward slots are shown. It is initialised after Pages, which works
    /// because Reward reads it when a page is built and not while the list is made.
    /// </summary>
    private static readonly string[] RARITIES = ["common", "rare", "legendary"];

    private static void Reward(Popup popup)
    {
        var reward = (RewardPopup)popup;
        var pictures = new PictureSource(PictureSubjects.None, Platform.Services.Log);
        reward.GoldReward!.Value = "120";
        for (var i = 0; i < reward.Rewards.Count; i++)
        {
            var slot = reward.Rewards[i];
            // With three rarities, slots 0 to 2 show amounts 2, 3 and 4. Later slots are hidden
            // but still filled, so the remainder below keeps the index in range: slot 3 takes
            // "common" again.
            slot.SceneObject.SetActive(i < RARITIES.Length);
            slot.Amount!.Value = (i + 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
            slot.Rarity!.Picture = pictures.Get($"rarity/{RARITIES[i % RARITIES.Length]}/gun");
            slot.Picture!.Picture = pictures.Get("gun/rifle");
        }
    }

    private static void Quest(Popup popup)
    {
        var quest = (QuestCompletePopup)popup;
        Texts(quest, "Quest complete", "Win three ranked battles without losing a hero");
        quest.SetGoldAmount("150");
    }

    private static void Owned(Popup popup)
    {
        var owned = (OwnedRewardPopup)popup;
        owned.Title!.Value = MenuTexts.CONGRATULATIONS;
        owned.SetPopupSubtitle(HERO, 1, overview: false);
        // Tabs separate the name, the stats and the description, while the stats keep their own
        // line breaks inside their field.
        owned.DisplayDescription(null, HERO + "\t" + HERO_STATS + "\t" + HERO_TEXT);
    }

    private static void Detailed(Popup popup)
    {
        // The detailed popup is also an OwnedRewardPopup, so Owned fills the shared part and the
        // skill's text is added after it.
        Owned(popup);
        ((OwnedDetailedRewardPopup)popup).DisplayAdditionalDescription(null, "Hush\tLevel: 1\nCooldown: 3\nRange: 3");
    }
}
