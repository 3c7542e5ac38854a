/*
 * Forwards input to the presenter and draws what it sends back as tabs, cards and popups. OnWake
 * wires the presenter and then has it call Configure here to fetch the popups; each OnEnable asks
 * for data, which returns through PopulateContent and the other view methods. HeroID and
 * EquipmentKind stay set between visits, so the parent screen, not their values, decides whether
 * they count.
 */
using Morvane.Menu.Popups;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Inventory;

/// <summary>The inventory: the shop of items from the main screen, the picker of one slot from the hero overview.</summary>
public sealed class InventoryViewController : CardShopViewController<InventoryContentView, IInventoryPresenter>, IInventoryView
{
    private OwnedRewardPopup? regularRewardPopup;
    private OwnedDetailedRewardPopup? implantRewardPopup;

    /// <summary>Set in the scene.</summary>
    public InventoryButtonView? ButtonsView { get; set; }

    /// <summary>Set by the hero overview before it opens the picker: the hero to equip.</summary>
    public int HeroID { get; set; }

    /// <summary>Set by the hero overview before it opens the picker: the tab to open on.</summary>
    public Equipment.Type EquipmentKind { get; set; }

    /// <summary>Opens the inventory over <paramref name="from"/> as the picker of hero <paramref name="heroID"/>'s <paramref name="kind"/>.</summary>
    public static MenuViewController? Open(MenuViewController from, int heroID, Equipment.Type kind) =>
        from.Open(ScreenID.Inventory, next =>
        {
            // Both values have to be in place before OnEnable, which hands them to the presenter.
            if (next is InventoryViewController inventory)
            {
                inventory.HeroID = heroID;
                inventory.EquipmentKind = kind;
            }
        });

    public void Configure()
    {
        // Without a PopupManager both fields are null, and ShowPopup then shows nothing.
        regularRewardPopup = PopupManager?.GetPopup<OwnedRewardPopup>();
        implantRewardPopup = PopupManager?.GetPopup<OwnedDetailedRewardPopup>();
    }

    public void PopulateContent(List<InventoryEntityData> specificEquipment, List<ItemWearer> equipedIds, List<int> availableIds)
    {
        // The tab is taken from the first item, so the list must hold a single type; an empty list
        // leaves the highlight as it was.
        if (specificEquipment.Count > 0)
        {
            ButtonsView?.HighlightToggle(specificEquipment[0].EquipmentType);
        }

        ContentView?.RefreshContentWith(specificEquipment, equipedIds, availableIds, Parent?.ID() ?? ScreenID.Main);
    }

    public void PopulatePendingMarks(List<Equipment.Type> pendingCategories) => ButtonsView?.DisplayPendingCategories(pendingCategories);

    public void PopulateButtons(Equipment.Type[] typesToDisplay) => ButtonsView?.Display(typesToDisplay);

    public void ShowPopup(InventoryEntityData data, string info, string additionalInfo, bool overview)
    {
        // An implant needs the detailed popup for its skill text. If that popup is missing, the
        // regular one takes over, showing info but dropping additionalInfo.
        if (data.SupportedSlot == Equipment.EquipmentSlot.Implant && implantRewardPopup is { } detailed)
        {
            detailed.Show(Title(overview), string.Empty);
            detailed.SetPopupSubtitle(Equipment.EquipmentSlot.Implant, data.Level, overview);
            detailed.DisplayDescription(data.SpriteHolder, info);
            detailed.DisplayAdditionalDescription(data.SkillData.Sprite, additionalInfo);
        }
        else if (regularRewardPopup is { } regular)
        {
            regular.Show(Title(overview), string.Empty);
            regular.SetPopupSubtitle(data.SupportedSlot, data.Level, overview);
            regular.DisplayDescription(data.SpriteHolder, info);
        }
    }

    public override void OnBackButtonClick() => Presenter.OnBack();

    public override void OnCurrencyButtonClick() => Presenter.OnCurrencyClick();

    protected override void OnWake()
    {
        base.OnWake();
        new InventoryConfigurator().Configure(this);
        Presenter.Configure();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ContentView is not null)
        {
            // Set before the presenter loads, so the cards are filled against the right hero. A
            // HeroID left from a picker visit must not reach the shop; the presenter makes the
            // same substitution for the data it requests.
            ContentView.ObservedHeroId = Parent?.ID() == ScreenID.HeroOverview ? HeroID : InventoryPresenter.NO_HERO;
        }

        Presenter.DisplayDataFor(HeroID, EquipmentKind);
    }

    private static string Title(bool overview) => overview ? string.Empty : MenuTexts.CONGRATULATIONS;
}
