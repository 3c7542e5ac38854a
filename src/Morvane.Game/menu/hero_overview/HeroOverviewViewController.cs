using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.HeroOverview;

/// <summary>One hero of the group: its figure with its gun, its equipment and skills, and the text of what was tapped.</summary>
public sealed class HeroOverviewViewController : MenuViewController<IHeroOverviewPresenter>, IHeroOverviewView
{
    /// <summary>Set in the scene.</summary>
    public Hero3DObjectView? HeroView { get; set; }

    /// <summary>Set in the scene.</summary>
    public HeroOverviewView? InterfaceView { get; set; }

    /// <summary>Set by the main screen before it opens the overview.</summary>
    public int OverviewedHeroID { get; set; }

    /// <summary>The screen opened from here that the player comes back from next, if any: back from the inventory the panel shows the changed slot.</summary>
    public ScreenID? ReturningFrom { get; set; }

    /// <summary>Opens the overview of the owned hero <paramref name="heroID"/> over <paramref name="from"/>.</summary>
    public static MenuViewController? Open(MenuViewController from, int heroID) =>
        from.Open(ScreenID.HeroOverview, next =>
        {
            if (next is HeroOverviewViewController overview)
            {
                overview.OverviewedHeroID = heroID;
            }
        });

    public void DisplayHero(HeroData data, I3DObject heroObject)
    {
        InterfaceView?.Display(data);
        HeroView?.SetHero(heroObject, Layers.MODEL_VIEW);
    }

    public void DisplayEquipment3D(List<InventoryEntityData?> data, I3DObject gunObject) => HeroView?.SetGun(gunObject, Layers.MODEL_VIEW);

    public void SetDescription(string info) => InterfaceView?.DisplayDescription(info);

    public void DisplayChangeItemButton(Equipment.EquipmentSlot slot) => InterfaceView?.DisplayChangeItemButton(slot);

    public override void OnBackButtonClick() => Presenter.OnBack();

    public override void OnCurrencyButtonClick() => Presenter.OnCurrencyClick();

    protected override void OnWake()
    {
        base.OnWake();
        new HeroOverviewConfigurator().Configure(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var shownFrom = ReturningFrom ?? Parent?.ID() ?? ScreenID.Main;
        ReturningFrom = null;
        Presenter.DisplayDataFor(OverviewedHeroID, shownFrom);
    }
}
