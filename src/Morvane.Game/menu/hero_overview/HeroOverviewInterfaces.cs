/*
 * Contracts that join the parts of the hero overview. Taps reach the presenter through ISkillSlot
 * and IEquipmentSlot; it asks the interactor for data and text, then pushes the result to the view
 * or leaves the screen through the router.
 */
using Morvane.Model;

namespace Morvane.Menu.HeroOverview;

public interface IHeroOverviewPresenter
{
    void DisplayDataFor(int observedHero, ScreenID shownFrom);

    void OnCurrencyClick();

    void OnBack();
}

public interface ISkillSlot
{
    void OnSkillClick(Skill.SkillSlot ID);
}

public interface IEquipmentSlot
{
    void OnSlotClick(Equipment.EquipmentSlot slot);

    /// <summary>
    /// Carries no slot: the presenter uses the one last given to OnSlotClick, so that call has to
    /// come first.
    /// </summary>
    void OnChangeSlotItemClick();
}

public interface IHeroOverviewView
{
    void DisplayHero(HeroData data, I3DObject heroObject);

    void DisplayEquipment3D(List<InventoryEntityData?> data, I3DObject gunObject);

    void SetDescription(string info);

    void DisplayChangeItemButton(Equipment.EquipmentSlot slot);
}

public interface IHeroOverviewInteractor
{
    /// <summary>
    /// Call before the hero getters, which throw while no hero is observed.
    /// </summary>
    void ObserveHero(int ID);

    void ObserveItemIn(Equipment.EquipmentSlot slot);

    HeroData GetOverviewedHeroData();

    I3DObject GetHeroObject();

    I3DObject GetGunObject();

    (Equipment.EquipmentSlot Slot, Equipment.Type Type) GetOverviewedItemIdentifiers();

    InventoryEntityData? GetItemInSlot(Equipment.EquipmentSlot slot);

    InventoryEntityData? EquipDefaultGun();

    SkillData? GetHeroSkill(Skill.SkillSlot slot);

    string GetTextBoxInfoOnClick(InventoryEntityData? entity);

    string GetTextBoxInfoOnClick(SkillData? entity);

    string GetTextBoxInfoBasedOn(ScreenID screenId);
}

public interface IHeroOverviewRouter
{
    void NavigateToCurrencyShop();

    void NavigateToGunChoose(int heroID, Equipment.Type equipmentKind);

    void Back();
}
