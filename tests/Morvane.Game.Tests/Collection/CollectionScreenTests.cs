/*
 * Drives the hero and item collection screens the way a player's taps would, then checks what
 * changed. Every test builds its own CollectionRun and disposes it on leaving, so shards, levels
 * and ownership set in one test are arranged afresh in the next. Setup goes straight onto the
 * model (heroes, items, player), after which a screen is opened, a card's action is pressed, and
 * the outcome is read from the model, from the widgets and, where saving matters, from the text of
 * the player files. Steps that change screen or tab are followed by a Settle call before the new
 * cards are looked up. The class belongs to an xUnit collection, so it does not run in parallel
 * with other classes of that collection.
 */
using Morvane.Game.Tests.BattleView;
using Morvane.Menu;
using Morvane.Menu.HeroesShop;
using Morvane.Menu.HeroOverview;
using Morvane.Menu.Inventory;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Game.Tests.Collection;

/// <summary>The heroes shop, the inventory and the hero overview on the shipped menu, pressed as a player would.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class CollectionScreenTests
{
    /// <summary>
    /// Creation spends exactly the milestone and keeps the surplus. Hero 2 needs 15 shards: the
    /// first row shows 15 / 15 and ends with 0 left, the second shows 18 / 15 and ends with 3 left,
    /// both at level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(3, 1, 3)]
    public void A_locked_hero_with_its_milestone_of_shards_is_created_at_level_1_keeps_the_rest_and_is_saved(int extra, int level, int left)
    {
        using var run = new CollectionRun();
        var hero = run.Hero(2);
        hero.SetShardsCount(hero.Data.MilestoneShards + extra);
        // ToList takes the counts now. A lazy query would be evaluated only in the later assertion
        // and would compare the quests with themselves, hiding any progress made by the creation.
        var quests = run.Player.GetPendingQuests().Select(quest => quest.Data.Acquired).ToList();
        var shop = run.OpenHeroesShop();
        Assert.Equal(UpgradeOffers.CREATE + " \n<size=35>" + (15 + extra) + " / 15</size>", CollectionRun.Card(shop.ContentView!, 2).CardButton!.SelfText!.Value);

        run.PressAction(shop.ContentView!, 2);

        Assert.Equal((level, left), (hero.Data.Level, hero.Data.CurrentShards));
        Assert.Contains(2, run.Player.GetAvailableHeroesIds());
        // The added newline lets the pattern match a hero on the very first line of the file,
        // while the newline before and the space after the 2 keep ids such as 12 or 20 from
        // matching.
        Assert.Contains("\n2 ", "\n" + run.Saved(paths => paths.PlayerHeroesFilePath));
        // After the hero's id the entry holds level, colon, remaining shards. The trailing space
        // ends the number, so 3 left cannot be mistaken for 30.
        Assert.Contains($"3:2={level}:{left} ", run.Saved(paths => paths.PlayerEntitiesProgressFilePath));
        Assert.Equal(quests, run.Player.GetPendingQuests().Select(quest => quest.Data.Acquired));
        Assert.True(run.Popup<OwnedDetailedRewardPopup>().IsVisible());
        Assert.Contains("You unlocked hero with: 2", run.Menu.Run.Log.Messages(Platform.LogLevel.Info));
    }

    [Fact]
    public void A_locked_chip_with_its_milestone_of_shards_is_created_from_the_inventory_and_both_files_are_saved()
    {
        using var run = new CollectionRun();
        var chip = run.Item(21);
        chip.SetShardsCount(chip.Data.MilestoneShards);
        var inventory = run.OpenInventory();

        run.PressAction(inventory.ContentView!, 21);

        Assert.Equal(1, chip.Data.Level);
        Assert.Contains(21, run.Player.GetAvailableItemsIds());
        // Splitting into whole tokens makes the check look for item 21 itself; a plain substring
        // search would also accept 121 or 210.
        Assert.Contains("21", run.Saved(paths => paths.PlayerItemsFilePath).Split(' ', '\n'));
        Assert.Contains("0:21=1:0 ", run.Saved(paths => paths.PlayerEntitiesProgressFilePath));
        Assert.True(run.Popup<OwnedRewardPopup>().IsVisible());
    }

    /// <summary>
    /// Hero 1 climbs one level per confirmed press, from 1 to the cap, out of a single pile of
    /// shards. The pile has to cover the sum of all milestones, or the loop stops on an offer that
    /// cannot be pressed.
    /// </summary>
    [Fact]
    public void Upgrading_through_the_confirmation_reaches_the_cap_then_offers_max_level_and_no_action()
    {
        using var run = new CollectionRun();
        var hero = run.Hero(1);
        hero.SetShardsCount(10_000);
        var shop = run.OpenHeroesShop();

        for (var level = 1; level < SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL; level++)
        {
            // The press only raises the question; the level changes after Confirm. The reward
            // shown for the upgrade is closed before the next round so that the card can be
            // pressed again.
            run.PressAction(shop.ContentView!, 1);
            Assert.True(run.Popup<ConfirmationUpgradePopup>().IsVisible());
            run.Confirm();
            Assert.Equal(level + 1, hero.Data.Level);
            run.CloseReward();
        }

        // A capped hero with shards left is offered an exchange, so the pile is emptied to reach
        // the state with nothing to do.
        hero.ResetShards();
        // The shards were reset on the model, not through the shop. Leaving for another tab and
        // coming back makes the shop show hero 1 anew before its button is read.
        run.Menu.Click(shop.ButtonsView!.Buttons[1].Control!);
        run.Menu.Click(shop.ButtonsView.Buttons[0].Control!);
        run.Settle();
        var action = CollectionRun.Card(shop.ContentView!, 1).CardButton!;
        Assert.Equal((SETTINGS_CONSTANTS.MAX_LEVEL_TEXT, false), (action.SelfText!.Value, action.SelfButton!.Interactable));
        Assert.Equal(SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL, hero.Data.Level);
    }

    /// <summary>
    /// Seven shards are exchanged in each row, so the expected gold gives the rate: 7 is 1 a shard,
    /// 35 is 5 and 105 is 15. Heroes 1, 2 and 3 stand for three different rarities.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 35)]
    [InlineData(3, 105)]
    public void A_hero_at_the_cap_exchanges_all_its_shards_at_its_raritys_rate(int heroID, int gold)
    {
        using var run = new CollectionRun();
        var hero = OwnedAtCap(run, heroID, shards: 7);
        var shop = run.OpenHeroesShop();
        // Compared as a difference, so the test does not depend on how much currency a new player
        // starts with.
        var before = run.Player.Currency.Amount;

        run.PressAction(shop.ContentView!, heroID);

        Assert.Equal(before + gold, run.Player.Currency.Amount);
        Assert.Equal(0, hero.Data.CurrentShards);
    }

    /// <summary>
    /// The inventory counterpart of the hero exchange, with its own rate: 7 shards at 40 credits
    /// make the expected 280.
    /// </summary>
    [Fact]
    public void A_legendary_item_at_the_cap_exchanges_forty_credits_a_shard_in_the_inventory()
    {
        using var run = new CollectionRun();
        var chip = run.Item(29);
        run.Player.AddItemToAvailableList(chip);
        chip.SetLevel(10);
        chip.SetShardsCount(7);
        var inventory = run.OpenInventory();
        var before = run.Player.Currency.Amount;

        run.PressAction(inventory.ContentView!, 29);

        Assert.Equal(before + 280, run.Player.Currency.Amount);
        Assert.Equal(0, chip.Data.CurrentShards);
    }

    [Fact]
    public void An_exchange_the_currency_cannot_take_is_refused_with_a_notice_and_the_shards_stay()
    {
        using var run = new CollectionRun();
        var hero = OwnedAtCap(run, 3, shards: 7);
        // Hero 3's seven shards are worth 105, but only 50 fit under the maximum. The exchange is
        // refused as a whole: currency is not topped up to the limit and no shard is lost.
        run.Player.Currency.Amount = run.Player.Currency.MaxAmount - 50;
        var shop = run.OpenHeroesShop();

        run.PressAction(shop.ContentView!, 3);

        Assert.Equal(run.Player.Currency.MaxAmount - 50, run.Player.Currency.Amount);
        Assert.Equal(7, hero.Data.CurrentShards);
        var notice = run.Popup<NotificationPopup>();
        Assert.True(notice.IsVisible());
        Assert.Equal(MenuTexts.CURRENCY_FULL_TEXT, notice.Info!.Value);
    }

    [Fact]
    public void An_item_upgrade_advances_each_related_pending_quest_once_and_no_other()
    {
        using var run = new CollectionRun();
        // The pending list is emptied and both quests are reset, so the counts at the end start
        // from 0 and come from this upgrade alone. Quest 43 concerns the pistol's upgrade, quest 1
        // does not.
        run.Player.ClearPendingQuests();
        var related = run.Player.GetAvailableQuestWith(43)!;
        var other = run.Player.GetAvailableQuestWith(1)!;
        related.Reset();
        other.Reset();
        run.Player.AddPendingQuest(related);
        run.Player.AddPendingQuest(other);
        var pistol = run.Item(1);
        pistol.SetShardsCount(pistol.Data.MilestoneShards);
        var inventory = run.OpenInventory();
        // The inventory opens on the chip tab, so the pistol's card can be pressed only after its
        // own tab is chosen. Tab buttons are indexed by the numeric value of Equipment.Type.
        run.Menu.Click(inventory.ButtonsView!.Buttons[(int)Equipment.Type.Pistol].Control!);
        run.Settle();

        run.PressAction(inventory.ContentView!, 1);

        Assert.Equal(2, pistol.Data.Level);
        Assert.Equal((1, 0), (related.Data.Acquired, other.Data.Acquired));
    }

    /// <summary>
    /// Follows the whole equip route: tap the empty slot, tap its change button, choose in the
    /// inventory, and land back on the overview with the slot's description and the extra skill
    /// button updated.
    /// </summary>
    [Fact]
    public void Equipping_an_implant_from_the_overview_puts_its_skill_in_the_last_skill_slot_and_saves()
    {
        using var run = new CollectionRun();
        var implant = run.Item(51);
        run.Player.AddItemToAvailableList(implant);
        var overview = run.OpenOverview(4);
        var slots = overview.InterfaceView!;
        Assert.False(slots.SkillButtons[^1].SceneObject.ActiveSelf);

        // Selecting the slot comes first, since the change button pressed next belongs to the
        // selected slot. An empty slot describes itself with the nothing-here text.
        run.Menu.Click(slots.ItemButtons[(int)Equipment.EquipmentSlot.Implant].Control!);
        Assert.Equal(HeroOverviewInteractor.NOTHING_HERE, slots.Descriptions[0].Value);
        run.Menu.Click(slots.ChangeItemButtons[(int)Equipment.EquipmentSlot.Implant].Control!);
        run.Settle();
        var inventory = run.Inventory;
        Assert.True(inventory.SceneObject.ActiveSelf);
        Assert.Equal(UpgradeOffers.EQUIP, CollectionRun.Card(inventory.ContentView!, 51).CardButton!.SelfText!.Value);
        // Opened for an implant slot, the inventory hides tabs that cannot fill it, here the chip
        // tab.
        Assert.False(inventory.ButtonsView!.Buttons[(int)Equipment.Type.Chip].SceneObject.ActiveSelf);

        run.PressAction(inventory.ContentView!, 51);

        Assert.True(overview.SceneObject.ActiveSelf);
        Assert.Same(implant, run.Hero(4).Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Implant));
        Assert.True(slots.SkillButtons[^1].SceneObject.ActiveSelf);
        Assert.Equal(implant.Name, slots.Descriptions[0].Value);
        // A saved hero line is the id followed by slot=item pairs, with -1 for an empty slot. Here
        // hero 4 has slot 0 empty, implant 51 in slot 1 and the pistol, item 1, in slot 2.
        Assert.Contains("4 0=-1&1=51&2=1", run.Saved(paths => paths.PlayerHeroesFilePath));
    }

    /// <summary>
    /// One gun is moved between two heroes, so both records must change together: hero 1 gains the
    /// rifle, and hero 4 falls back to the pistol, item 1, instead of being left without a gun.
    /// </summary>
    [Fact]
    public void Re_equipping_a_gun_worn_by_another_hero_leaves_that_hero_the_pistol_and_saves_both()
    {
        using var run = new CollectionRun();
        var rifle = run.Data.AllGuns.First(gun => gun.Data.EquipmentType == Equipment.Type.Rifle);
        run.Player.AddItemToAvailableList(rifle);
        run.Hero(4).Equipment.Equip(rifle, Equipment.EquipmentSlot.Gun);
        var overview = run.OpenOverview(1);
        run.Menu.Click(overview.InterfaceView!.ItemButtons[(int)Equipment.EquipmentSlot.Gun].Control!);
        run.Menu.Click(overview.InterfaceView.ChangeItemButtons[(int)Equipment.EquipmentSlot.Gun].Control!);
        run.Settle();
        var inventory = run.Inventory;
        run.Menu.Click(inventory.ButtonsView!.Buttons[(int)Equipment.Type.Rifle].Control!);
        run.Settle();
        Assert.Equal(UpgradeOffers.RE_EQUIP, CollectionRun.Card(inventory.ContentView!, rifle.ID).CardButton!.SelfText!.Value);

        run.PressAction(inventory.ContentView!, rifle.ID);

        Assert.Same(rifle, run.Hero(1).Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun));
        Assert.Equal(1, run.Hero(4).Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun)?.ID);
        var saved = run.Saved(paths => paths.PlayerHeroesFilePath);
        Assert.Contains("1 0=-1&1=50&2=" + rifle.ID, saved);
        Assert.Contains("4 0=-1&1=-1&2=1", saved);

        // What the next launch reads back.
        run.Hero(1).Equipment.TakeOff(Equipment.EquipmentSlot.Gun);
        // With both gun slots emptied in memory, the ids checked after Deserialize can come only
        // from the saved file; otherwise the equipment already in place would satisfy the check.
        run.Hero(4).Equipment.TakeOff(Equipment.EquipmentSlot.Gun);
        Assert.True(App.PlayerData.Instance!.Deserialize(App.PlayerData.SerializationKind.Heroes));
        Assert.Equal((rifle.ID, 1), (run.Hero(1).Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun)?.ID, run.Hero(4).Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun)?.ID));
    }

    /// <summary>
    /// No tap is made here: opening the overview is by itself enough to fill the empty gun slot,
    /// save it and put a gun on the figure.
    /// </summary>
    [Fact]
    public void A_gunless_hero_gets_the_pistol_on_the_overview_at_once_saved_and_held_by_its_figure()
    {
        using var run = new CollectionRun();
        run.Hero(7).Equipment.TakeOff(Equipment.EquipmentSlot.Gun);

        var overview = run.OpenOverview(7);

        Assert.Equal(1, run.Hero(7).Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun)?.ID);
        Assert.Contains("7 0=-1&1=-1&2=1", run.Saved(paths => paths.PlayerHeroesFilePath));
        Assert.NotNull(overview.HeroView!.Gun);
    }

    [Fact]
    public void The_picker_fills_a_group_place_saves_the_group_and_marks_heroes_already_in_it_as_selected()
    {
        using var run = new CollectionRun();
        // Hero 2 starts locked, and its card would then offer creation instead of a place in the
        // group.
        run.Player.AddHeroToAvailableList(run.Hero(2));
        var group = run.Player.GetGroupData().Select(hero => hero.ID).ToList();
        // Takes the first free place, or the last one when the group is full: two heroes with room
        // left give place 2, a full group of n gives n - 1.
        var place = group.Count < SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED ? group.Count : group.Count - 1;
        var shop = run.OpenHeroesShop(heroID: null, place: place);
        // With no hero given, the picker opens on the first fraction, so the member looked up must
        // belong to it for its card to be on show.
        var inGroup = group.First(id => run.Hero(id).FractionID == 0);
        var selected = CollectionRun.Card(shop.ContentView!, inGroup).CardButton!;
        Assert.Equal((UpgradeOffers.SELECTED, false), (selected.SelfText!.Value, selected.SelfButton!.Interactable));

        run.PressAction(shop.ContentView!, 2);

        Assert.Same(run.Hero(2), run.Player.GetBattleGroupHeroBy(place));
        Assert.True(run.Menu.Main.SceneObject.ActiveSelf);
        Assert.Contains("\n2 ", "\n" + run.Saved(paths => paths.PlayerHeroesFilePath));
    }

    /// <summary>
    /// Goes into the picker from hero 1's gun slot and backs out without choosing. The picker
    /// narrows the tabs and remembers a hero; if either survived, the ordinary inventory would open
    /// with tabs missing or act for hero 1.
    /// </summary>
    [Fact]
    public void The_shop_after_the_picker_forgets_the_hero_and_tab_and_offers_all_six_tabs()
    {
        using var run = new CollectionRun();
        var overview = run.OpenOverview(1);
        run.Menu.Click(overview.InterfaceView!.ItemButtons[(int)Equipment.EquipmentSlot.Gun].Control!);
        run.Menu.Click(overview.InterfaceView.ChangeItemButtons[(int)Equipment.EquipmentSlot.Gun].Control!);
        run.Settle();
        run.Menu.Click(run.Inventory.BackButton!);
        run.Settle();
        run.Menu.Click(overview.BackButton!);
        run.Settle();

        var inventory = run.OpenInventory();

        Assert.All(inventory.ButtonsView!.Buttons, tab => Assert.True(tab.SceneObject.ActiveSelf));
        Assert.True(inventory.ButtonsView.Buttons[(int)Equipment.Type.Chip].IsSelected);
        Assert.Equal(InventoryPresenter.NO_HERO, inventory.ContentView!.ObservedHeroId);
    }

    [Fact]
    public void Inventory_cards_take_their_items_rarity_frame_and_list_common_first()
    {
        using var run = new CollectionRun();
        var inventory = run.OpenInventory();

        // Only active cards are on show; hidden ones are left out so that their contents cannot
        // upset the order or frame checks.
        var cards = inventory.ContentView!.Cards.Cast<UpgradableShopCard>().Where(card => card.SceneObject.ActiveSelf).ToList();

        var rarities = cards.Select(card => run.Item(card.EntityID).Rarity).ToList();
        Assert.Equal(rarities.Order(), rarities);
        Assert.All(cards, card => Assert.Equal(UpgradableShopCard.FrameColorOf(run.Item(card.EntityID).Rarity), card.RarityFrame!.Color));
        // A strip of common items alone would pass the order check, so a legendary must be among
        // them.
        Assert.Contains(Rarity.Legendary, rarities);
    }

    [Fact]
    public void A_fraction_tab_without_heroes_is_greyed_and_says_why()
    {
        using var run = new CollectionRun();
        var shop = run.OpenHeroesShop();
        var withHeroes = run.Data.AllHeroes.Select(hero => hero.FractionID).ToHashSet();

        // A tab's position is read as its FractionID, so the buttons have to stand in the order of
        // that enum's values.
        var tabs = shop.ButtonsView!.Buttons.Select((tab, i) => ((Fraction.FractionID)i, tab.Control!.Interactable, tab.TextComponent!.Value)).ToList();

        // Makes sure the greyed case really occurs. The next check then expects the bare fraction
        // name on an enabled tab, and the name plus a small notice line on a disabled one.
        Assert.Contains(tabs, tab => !tab.Item2);
        Assert.All(tabs, tab => Assert.Equal(
            (withHeroes.Contains(tab.Item1), tab.Item1 + (withHeroes.Contains(tab.Item1) ? "" : "\n<size=15><color=#aab6c4>" + HeroesShopButtonsView.NO_HEROES_YET + "</color></size>")),
            (tab.Item2, tab.Item3)));
    }

    [Fact]
    public void Tapping_a_hero_card_shows_its_details_with_its_portrait_its_statistics_and_its_main_skill()
    {
        using var run = new CollectionRun();
        var shop = run.OpenHeroesShop();
        var card = CollectionRun.Card(shop.ContentView!, 1);

        // This is the card's own area, not its action button, so it only shows details; the level
        // checked at the end is still 1.
        run.Menu.Click(card.CardInteractionButton!);

        var popup = run.Popup<OwnedDetailedRewardPopup>();
        Assert.True(popup.IsVisible());
        Assert.Equal("Bramblehide", popup.Descriptions[0].Value);
        // The hero's health with what it wears, as the hero overview shows it.
        Assert.StartsWith($"Level: 1\nHealth: {run.Hero(1).Data.TotalStats.HP}\n", popup.Descriptions[1].Value);
        Assert.Equal(run.Hero(1).Data.SkillsData![0]!.Value.Name, popup.AdditionalDescriptions[0].Value);
        Assert.NotNull(popup.RewardPicture!.Picture);
        Assert.Equal(1, run.Hero(1).Data.Level);
    }

    [Fact]
    public void Tapping_a_skill_slot_shows_the_skill_and_hides_every_change_button()
    {
        using var run = new CollectionRun();
        var overview = run.OpenOverview(1);
        var slots = overview.InterfaceView!;
        // Brings up a change button first. Without it the later check that all of them are hidden
        // would hold even if tapping a skill hid nothing.
        run.Menu.Click(slots.ItemButtons[(int)Equipment.EquipmentSlot.Gun].Control!);
        Assert.True(slots.ChangeItemButtons[(int)Equipment.EquipmentSlot.Gun].SceneObject.ActiveSelf);

        run.Menu.Click(slots.SkillButtons[0].Control!);

        Assert.Equal(run.Hero(1).Data.SkillsData![0]!.Value.Name, slots.Descriptions[0].Value);
        Assert.All(slots.ChangeItemButtons, change => Assert.False(change.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_fraction_tab_is_marked_while_one_of_its_heroes_has_shards_for_its_next_step_even_only_an_exchange()
    {
        using var run = new CollectionRun();
        var capped = OwnedAtCap(run, 5, shards: 0);
        // Read after the hero has been put at the cap, so this is the milestone that applies
        // there. At the cap the only step left is an exchange, and that must still mark the tab.
        capped.SetShardsCount(capped.Data.MilestoneShards);

        var tabs = run.OpenHeroesShop().ButtonsView!.Buttons;

        // The comparison also fixes the number of tabs at four and shows that no other hero starts
        // with enough shards to mark its tab.
        Assert.Equal([false, true, false, false], tabs.Select(tab => tab.ContainsPendingUpgrade!.ActiveSelf));
        Assert.False(tabs[3].Control!.Interactable);
    }

    /// <summary>
    /// Hero 7 leads to its own fraction's tab; without a hero the first tab is chosen. The cards on
    /// show must follow the tab, not just its highlight.
    /// </summary>
    [Theory]
    [InlineData(7, Fraction.FractionID.VantaFlock)]
    [InlineData(null, Fraction.FractionID.Animals)]
    public void The_picker_opens_on_the_fraction_of_the_hero_in_the_place_or_on_the_first(int? heroID, Fraction.FractionID fraction)
    {
        using var run = new CollectionRun();

        var shop = run.OpenHeroesShop(heroID, place: 2);

        Assert.True(shop.ButtonsView!.Buttons[(int)fraction].IsSelected);
        Assert.All(shop.ContentView!.Cards.Cast<UpgradableShopCard>().Where(card => card.SceneObject.ActiveSelf),
            card => Assert.Equal(fraction, run.Hero(card.EntityID).FractionID));
    }

    [Fact]
    public void The_card_strip_follows_the_keyboards_ring_to_the_cards_out_of_sight()
    {
        using var run = new CollectionRun();
        var inventory = run.OpenInventory();
        var area = inventory.ContentView!.Area!;
        var ring = inventory.SceneObject.GetComponent<MenuFocus>()!;
        var seen = 0;

        // Each press is followed by a game step so that the strip can scroll before positions are
        // read. The ring also visits buttons outside the strip, and those presses are skipped.
        for (var i = 0; i < 40; i++)
        {
            run.Menu.Press(Morvane.Engine.Backend.Key.Tab);
            run.Menu.Run.Game.Step();
            if (ring.Focused is { } focused && focused.SceneObject.GetComponentInParent<Morvane.Engine.Interface.ScrollArea>() == area)
            {
                seen++;
                var view = area.RectTransform!.ScreenRect;
                var shown = focused.RectTransform!.ScreenRect;
                // The card must lie wholly inside the view, with half a unit of tolerance at both
                // ends. For a view at 100 that is 400 wide and a card 80 wide, X may run from 99.5
                // to 420.5.
                Assert.InRange(shown.X, view.X - 0.5f, view.X + view.Width - shown.Width + 0.5f);
            }
        }

        // Guards against a loop that never entered the strip and so checked nothing; the scroll
        // offset then shows that the strip had to move to keep up.
        Assert.True(seen > 6, "the ring went along the strip");
        Assert.True(area.ScrollOffset.X > 0f, "the strip scrolled");
    }

    /// <summary>
    /// Makes the hero owned and fully levelled, the state in which shards can only be exchanged.
    /// Shards are set last, so the count passed in is what the test starts from.
    /// </summary>
    private static Hero OwnedAtCap(CollectionRun run, int heroID, int shards)
    {
        var hero = run.Hero(heroID);
        run.Player.AddHeroToAvailableList(hero);
        hero.SetLevel(SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL);
        hero.SetShardsCount(shards);
        return hero;
    }
}
