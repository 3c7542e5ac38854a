using Morvane.Menu.Popups;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.HeroesShop;

/// <summary>The heroes of one fraction at a time: the shop from the main screen, the picker of a group place.</summary>
public sealed class HeroesShopViewController : CardShopViewController<HeroesShopContentView, IHeroesShopPresenter>, IHeroesShopView
{
    public const string UPGRADE_TITLE = "UPGRADE";

    private OwnedDetailedRewardPopup? rewardPopup;
    private ConfirmationUpgradePopup? confirmation;

    /// <summary>Set in the scene.</summary>
    public HeroesShopButtonsView? ButtonsView { get; set; }

    /// <summary>Set in the scene: the popup picture of each hero, under the hero's identifier.</summary>
    public List<SpriteHolder> Sprites { get; set; } = [];

    /// <summary>Set in the scene: the side the quick battle sets against the player.</summary>
    public Player? Opponent { get; set; }

    /// <summary>Set by the main screen before it opens the picker: the hero in the place, if any.</summary>
    public int? ObservedHeroID { get; set; }

    /// <summary>Set by the main screen: the group place to fill; -1 opens the shop.</summary>
    public int ObservedGroupIndex { get; set; } = HeroesShopInteractor.NO_GROUP_PLACE;

    /// <summary>Opens the shop over <paramref name="from"/>: as the picker of group place <paramref name="place"/> (holding
    /// <paramref name="heroID"/>, if any), or as the shop with <see cref="HeroesShopInteractor.NO_GROUP_PLACE"/>.</summary>
    public static MenuViewController? Open(MenuViewController from, int? heroID, int place) =>
        from.Open(ScreenID.HeroesShop, next =>
        {
            if (next is HeroesShopViewController shop)
            {
                shop.ObservedHeroID = heroID;
                shop.ObservedGroupIndex = place;
            }
        });

    /// <summary>The opponents' group once built for a battle, their roster until then.</summary>
    public IReadOnlyList<Hero> Opponents =>
        Opponent is null ? [] : Opponent.GetGroupData() is { Count: > 0 } group ? group : Opponent.AvailableHeroes;

    public void Configure()
    {
        rewardPopup = PopupManager?.GetPopup<OwnedDetailedRewardPopup>();
        confirmation = PopupManager?.GetPopup<ConfirmationUpgradePopup>();
    }

    public void PopulateContent(List<HeroData> heroes, List<int> groupHeroesId, List<int> availableHeroesIds)
    {
        if (heroes.Count > 0)
        {
            ButtonsView?.HighlightToggle(heroes[0].FractionId);
        }

        var route = ObservedGroupIndex == HeroesShopInteractor.NO_GROUP_PLACE ? ScreenID.Main : ScreenID.CustomNone;
        ContentView?.RefreshContentWith(heroes, groupHeroesId, availableHeroesIds, route);
    }

    public void PopulateButtons(List<Fraction.FractionID> fractionToDisplay) => ButtonsView?.Display(fractionToDisplay);

    public void PopulatePendingMarks(List<Fraction.FractionID> pendingCategories) => ButtonsView?.DisplayPendingCategories(pendingCategories);

    public void ShowPopup(HeroData data, SpriteHolder heroCustomSprite, string regularDescription, string detailedDescription, bool overview)
    {
        if (rewardPopup is not { } popup)
        {
            return;
        }

        popup.Show(overview ? string.Empty : MenuTexts.CONGRATULATIONS, string.Empty);
        popup.SetPopupSubtitle(data.Name, data.Level, overview);
        popup.DisplayDescription(heroCustomSprite, regularDescription);
        popup.DisplayAdditionalDescription(data.SkillsData?[0]?.Sprite, detailedDescription);
    }

    public void ConfirmUpgrade(HeroData data, UpgradePreview preview, Action confirmed)
    {
        if (confirmation is not { } popup)
        {
            confirmed();
            return;
        }

        popup.Setup(UPGRADE_TITLE, string.Empty, data.SpriteHolder);
        popup.SetupText(data);
        popup.ShowPreview(data.Name, preview);
        popup.AssignDelegates(okClick: confirmed, cancelClick: null);
        popup.Show();
    }

    public override void OnBackButtonClick() => Presenter.OnBack();

    public override void OnCurrencyButtonClick() => Presenter.OnCurrencyClick();

    protected override void OnWake()
    {
        base.OnWake();
        new HeroesShopConfigurator().Configure(this);
        Presenter.Configure(Sprites);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Presenter.DisplayDataFor(ObservedHeroID, ObservedGroupIndex);
    }
}
