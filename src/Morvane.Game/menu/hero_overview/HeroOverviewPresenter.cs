/*
 * Turns taps on the hero overview into interactor queries and view updates. DisplayDataFor chooses
 * the hero and fills the whole screen; the click handlers afterwards replace only the description
 * and the change-item button. A slot tap is remembered in the interactor, and
 * OnChangeSlotItemClick reads it back to open the inventory. Without an interactor the handlers do
 * nothing.
 */
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.HeroOverview;

public sealed class HeroOverviewPresenter(IHeroOverviewView view) : IHeroOverviewPresenter, ISkillSlot, IEquipmentSlot, IContent
{
    public IHeroOverviewView View { get; } = view;

    public IHeroOverviewInteractor? Interactor { get; set; }

    public IHeroOverviewRouter? Router { get; set; }

    /// <summary>A hero without a gun is given the pistol here, so the figure holds one and the next battle has an attack.</summary>
    public void DisplayDataFor(int observedHero, ScreenID shownFrom)
    {
        Services.Log.Info("HeroOverviewPresenter DisplayData");
        if (Interactor is not { } interactor)
        {
            return;
        }

        interactor.ObserveHero(observedHero);
        // Runs after ObserveHero, which chooses the hero to equip, and before GetGunObject, which
        // reads that hero's equipment for the model.
        var gun = interactor.GetItemInSlot(Equipment.EquipmentSlot.Gun) ?? interactor.EquipDefaultGun();
        List<InventoryEntityData?> items = [interactor.GetItemInSlot(Equipment.EquipmentSlot.Chip), interactor.GetItemInSlot(Equipment.EquipmentSlot.Implant), gun];
        View.DisplayHero(interactor.GetOverviewedHeroData(), interactor.GetHeroObject());
        View.DisplayEquipment3D(items, interactor.GetGunObject());
        View.SetDescription(interactor.GetTextBoxInfoBasedOn(shownFrom));
        // No slot is selected on a fresh display, so None is passed; a slot tap passes the slot
        // itself.
        View.DisplayChangeItemButton(Equipment.EquipmentSlot.None);
    }

    public void OnEntityWith(int ID)
    {
        if (Interactor is not null)
        {
            // The id is not needed, since the figure is the observed hero. Passing HeroOverview as
            // the screen selects the hero's text over the last slot's item.
            View.SetDescription(Interactor.GetTextBoxInfoBasedOn(ScreenID.HeroOverview));
            View.DisplayChangeItemButton(Equipment.EquipmentSlot.None);
        }
    }

    public void OnSlotClick(Equipment.EquipmentSlot slot)
    {
        if (Interactor is null)
        {
            return;
        }

        // Recorded first, because both the change button and the return from the inventory rely on
        // this slot.
        Interactor.ObserveItemIn(slot);
        View.SetDescription(Interactor.GetTextBoxInfoOnClick(Interactor.GetItemInSlot(slot)));
        // Sent for an empty slot too, whose text is "Nothing here...", so an item can still be
        // chosen for it.
        View.DisplayChangeItemButton(slot);
    }

    public void OnSkillClick(Skill.SkillSlot ID)
    {
        if (Interactor is null)
        {
            return;
        }

        View.SetDescription(Interactor.GetTextBoxInfoOnClick(Interactor.GetHeroSkill(ID)));
        View.DisplayChangeItemButton(Equipment.EquipmentSlot.None);
    }

    /// <summary>The inventory opens on the type of what the slot holds, or on the slot's own type when it is empty.</summary>
    public void OnChangeSlotItemClick()
    {
        if (Interactor is null)
        {
            return;
        }

        var (slot, type) = Interactor.GetOverviewedItemIdentifiers();
        // The item's own type wins over the type recorded with the slot, which is just the slot's
        // number cast to a type.
        var kind = Interactor.GetItemInSlot(slot)?.EquipmentType ?? type;
        Router?.NavigateToGunChoose(Interactor.GetOverviewedHeroData().ID, kind);
    }

    public void OnCurrencyClick() => Router?.NavigateToCurrencyShop();

    public void OnBack() => Router?.Back();
}
