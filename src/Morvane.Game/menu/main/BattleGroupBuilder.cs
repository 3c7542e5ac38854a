using Morvane.App;
using Morvane.Menu.DataSource;
using Morvane.Model;
using Morvane.Platform;
using EquipmentSlot = Morvane.Model.Equipment.EquipmentSlot;

namespace Morvane.Menu.Main;

/// <summary>
/// Builds the opponent of quick and ranked battles from the player's own group: other heroes at the same
/// levels, items of a similar initial gear score at the levels of the player's items, all boosted once.
/// The opponent's owned heroes and items are spare objects that every generation overwrites.
/// </summary>
public sealed class BattleGroupBuilder
{
    private const int FALLBACK_GUN_ID = 1;
    private static readonly EquipmentSlot[] SLOTS_IN_ORDER = [EquipmentSlot.Chip, EquipmentSlot.Implant, EquipmentSlot.Gun];

    private readonly Player user;
    private readonly Player opponent;
    private readonly List<(IGroupHeroIdentifier, I3DObject)> encapsulatedGroupHeroes = new(SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED);
    private readonly IReadOnlyList<Hero> allHeroes;
    private readonly Dictionary<EquipmentSlot, List<EquipmentItem>> allItems = [];
    private readonly List<Hero> heroCandidates = [];
    private readonly List<EquipmentItem> itemCandidates = [];
    private readonly List<int> pickedHeroes = new(SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED);
    private readonly List<int> pickedItems = [];
    private readonly List<Hero> userGroup = new(SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED);
    private bool logsChoices;

    public BattleGroupBuilder(ApplicationData data, Player opponent)
    {
        user = data.Player;
        this.opponent = opponent;
        allHeroes = data.AllHeroes;
        foreach (var item in data.AllChips.Concat(data.AllGuns).Concat(data.AllImplants))
        {
            ItemsFor(item.Data.SupportedSlot).Add(item);
        }
    }

    public void BuildOpponentGroup()
    {
        var log = Services.Log;
        logsChoices = log.Keeps(LogLevel.Info);
        log.Info("Building opponent group...");
        var group = userGroup;
        user.CopyGroupInto(group);
        if (!PoolsHold(group.Count))
        {
            return;
        }

        pickedHeroes.Clear();
        pickedItems.Clear();
        var itemIndex = 0;
        for (var g = 0; g < group.Count; g++)
        {
            var own = group[g];
            var candidates = heroCandidates;
            candidates.Clear();
            for (var h = 0; h < allHeroes.Count; h++)
            {
                var candidate = allHeroes[h];
                if (!pickedHeroes.Contains(candidate.ID))
                {
                    candidates.Add(candidate);
                }
            }

            if (candidates.Count == 0)
            {
                Services.Log.Error($"no hero left for opponent position {g}: the catalogue has fewer heroes than the group");
                return;
            }

            var pick = candidates[Services.Random.Range(0, candidates.Count)];
            pickedHeroes.Add(pick.ID);
            LogChosen(pick.Name, pick.Model);

            var hero = opponent.REMOVETHISMETHOD(g);
            hero.Reset();
            hero.SetLevel(own.Level);
            hero.GenerateFrom(pick.Name, pick.Data, pick.Model);
            Array.Copy(pick.Skills, hero.Skills, Math.Min(pick.Skills.Length, hero.Skills.Length));

            foreach (var slot in SLOTS_IN_ORDER)
            {
                Equip(hero, own.Equipment.GetEquipmentIn(slot), slot, opponent.REMOVETHIDMETHOD2(itemIndex));
                itemIndex++;
            }

            hero.BoostStats();
            opponent.ChooseHeroForBattle(hero, g);
            LogChosen(hero.Name, hero.Model);
        }

        log.Info("Opponent group has been generated...");
    }

    public List<Hero> GetCurrentGroup() => user.GetGroupData();

    /// <summary>The player's group as the main screen shows it: each member with the model of its gun.</summary>
    public List<(IGroupHeroIdentifier, I3DObject)> GetCurrentGroupHeroesInfo()
    {
        var visuals = user.GetGroupVisual();
        for (var i = 0; i < visuals.Count; i++)
        {
            var gunModel = new Model3DObject();
            if (user.GetBattleGroupHeroBy(visuals[i].Index)?.Equipment.GetEquipmentIn(EquipmentSlot.Gun) is { } gun)
            {
                gunModel.Define(gun.ID, gun.Model);
            }

            if (i < encapsulatedGroupHeroes.Count)
            {
                encapsulatedGroupHeroes[i] = (visuals[i], gunModel);
            }
            else
            {
                encapsulatedGroupHeroes.Add((visuals[i], gunModel));
            }
        }

        return encapsulatedGroupHeroes;
    }

    /// <summary>
    /// Fills one slot of the opponent hero with a match for the player's item. A slot left without a match
    /// is emptied: the pooled hero may still wear what an earlier generation gave it.
    /// </summary>
    private void Equip(Hero hero, EquipmentItem? ownItem, EquipmentSlot slot, EquipmentItem pooled)
    {
        if (ownItem is null || Match(ownItem, slot) is not { } pick)
        {
            hero.Equipment.TakeOff(slot);
            return;
        }

        pickedItems.Add(pick.ID);
        LogChosen(pick.Name, pick.Model);

        pooled.Reset();
        pooled.SetLevel(ownItem.Data.Level);
        pooled.GenerateFrom(pick.Name, pick.Data, pick.Model);
        if (slot != EquipmentSlot.Chip)
        {
            pooled.SetSkill(pick.Skill, pick.Skill?.AssignedBuff);
        }

        pooled.BoostStats();
        hero.Equipment.Equip(pooled, slot);
        LogChosen(pooled.Name, pooled.Model);
    }

    /// <summary>An item of the slot within the gear-score window not chosen yet; a gun slot falls back to gun 1.</summary>
    private EquipmentItem? Match(EquipmentItem ownItem, EquipmentSlot slot)
    {
        var gearScore = ownItem.Data.Stats.GetInitialItemGearscore();
        var candidates = itemCandidates;
        candidates.Clear();
        foreach (var item in ItemsFor(slot))
        {
            if (item.Data.SupportedSlot == slot
                && !pickedItems.Contains(item.ID)
                && Math.Abs(item.Data.Stats.GetInitialItemGearscore() - gearScore) <= SETTINGS_CONSTANTS.MAX_DELTA_GEARSCORE)
            {
                candidates.Add(item);
            }
        }

        if (candidates.Count > 0)
        {
            return candidates[Services.Random.Range(0, candidates.Count)];
        }

        if (slot != EquipmentSlot.Gun)
        {
            return null;
        }

        var fallback = ItemsFor(EquipmentSlot.Gun).Find(gun => gun.ID == FALLBACK_GUN_ID);
        if (fallback is null)
        {
            Services.Log.Error($"the catalogue has no gun {FALLBACK_GUN_ID} to fall back to");
        }

        return fallback;
    }

    private bool PoolsHold(int groupSize)
    {
        var itemsNeeded = groupSize * SLOTS_IN_ORDER.Length;
        if (opponent.AvailableHeroes.Count >= groupSize && opponent.AvailableItems.Count >= itemsNeeded)
        {
            return true;
        }

        Services.Log.Error($"the opponent's pools hold {opponent.AvailableHeroes.Count} heroes and {opponent.AvailableItems.Count} items; a group of {groupSize} needs {groupSize} and {itemsNeeded}");
        return false;
    }

    private List<EquipmentItem> ItemsFor(EquipmentSlot slot)
    {
        if (!allItems.TryGetValue(slot, out var items))
        {
            items = [];
            allItems[slot] = items;
        }

        return items;
    }

    // Every quick battle of the simulator builds a group: its lines are not even made for a log that drops them,
    // and whether the log keeps them is asked once a group.
    private void LogChosen(string name, ModelTemplate? model)
    {
        if (logsChoices)
        {
            Services.Log.Info($"{name} {model?.Name ?? "no model"}");
        }
    }
}
