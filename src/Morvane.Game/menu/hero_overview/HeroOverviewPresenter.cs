using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.HeroOverview;

public sealed class HeroOverviewPresenter : MenuPresenter<IHeroOverviewPresenter, IHeroOverviewView, IHeroOverviewRouter, IHeroOverviewInteractor>, IHeroOverviewPresenter, ISkillSlot, IEquipmentSlot, IContent
{
    /// <summary><paramref name="interactor"/> makes the interactor that reports to this presenter.</summary>
    public HeroOverviewPresenter(IHeroOverviewView view, IHeroOverviewRouter router, Func<IHeroOverviewPresenter, IHeroOverviewInteractor> interactor)
        : base(view, router, interactor)
    {
    }

    /// <summary>A hero without a gun is given the pistol here, so the figure holds one and the next battle has an attack.</summary>
    public void DisplayDataFor(int observedHero, ScreenID shownFrom)
    {
        Services.Log.Info("HeroOverviewPresenter DisplayData");
        Interactor.ObserveHero(observedHero);
        var gun = Interactor.GetItemInSlot(Equipment.EquipmentSlot.Gun) ?? Interactor.EquipDefaultGun();
        List<InventoryEntityData?> items = [Interactor.GetItemInSlot(Equipment.EquipmentSlot.Chip), Interactor.GetItemInSlot(Equipment.EquipmentSlot.Implant), gun];
        View.DisplayHero(Interactor.GetOverviewedHeroData(), Interactor.GetHeroObject());
        View.DisplayEquipment3D(items, Interactor.GetGunObject());
        View.SetDescription(Interactor.GetTextBoxInfoBasedOn(shownFrom));
        View.DisplayChangeItemButton(Equipment.EquipmentSlot.None);
    }

    public void OnEntityWith(int ID)
    {
        View.SetDescription(Interactor.GetTextBoxInfoBasedOn(ScreenID.HeroOverview));
        View.DisplayChangeItemButton(Equipment.EquipmentSlot.None);
    }

    public void OnSlotClick(Equipment.EquipmentSlot slot)
    {
        Interactor.ObserveItemIn(slot);
        View.SetDescription(Interactor.GetTextBoxInfoOnClick(Interactor.GetItemInSlot(slot)));
        View.DisplayChangeItemButton(slot);
    }

    public void OnSkillClick(Skill.SkillSlot ID)
    {
        View.SetDescription(Interactor.GetTextBoxInfoOnClick(Interactor.GetHeroSkill(ID)));
        View.DisplayChangeItemButton(Equipment.EquipmentSlot.None);
    }

    /// <summary>The inventory opens on the type of what the slot holds, or on the slot's own type when it is empty.</summary>
    public void OnChangeSlotItemClick()
    {
        var (slot, type) = Interactor.GetOverviewedItemIdentifiers();
        var kind = Interactor.GetItemInSlot(slot)?.EquipmentType ?? type;
        Router.NavigateToGunChoose(Interactor.GetOverviewedHeroData().ID, kind);
    }

    public void OnCurrencyClick() => Router.NavigateToCurrencyShop();

    public void OnBack() => Router.Back();
}
