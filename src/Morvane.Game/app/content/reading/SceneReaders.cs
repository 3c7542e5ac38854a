/*
 * Reads the settings of two scenes. For the battle it also turns the quest ids of the nested
 * tracker record into quests, using an index that must already hold them. A deed is tied either to
 * a list of quests or to exactly one, and the two local functions cover these cases.
 */
namespace Morvane.App.Content;

/// <summary>The scene settings: the battle field and HUD, the battle quest tracker's deeds, the cases shop's texts.</summary>
internal static class SceneReaders
{
    public static BattleSceneSettings Battle(EntryReader battle, IdIndex<int, Model.Quest> quests)
    {
        var tracker = battle.Object("BattleQuestTracker");
        // Problems go to the tracker's own collector, not to that of the battle entry.
        List<Model.Quest> Many(string deed) => quests.ResolveAll(tracker.IntList(deed), tracker.Problems);
        Model.Quest? One(string deed) => quests.Resolve(tracker.Int(deed), tracker.Problems);

        // Arguments go by position: swapping SizeX with SizeY, or two deeds of the same shape,
        // would still compile.
        return new BattleSceneSettings(
            battle.Int("SizeX"),
            battle.Int("SizeY"),
            battle.Bool("EnemyControlledByAI"),
            battle.Float("TimeForTurn"),
            battle.Float("SpeedMultiplier"),
            battle.StringList("AllButtons"),
            new BattleQuestAssignments(
                Many("Victory"),
                Many("Play"),
                Many("KillEnemy"),
                Many("KillObstacle"),
                One("KillByMine"),
                One("KillBySummon"),
                One("DealDamage"),
                One("DealDamageByMine"),
                One("DealDamageByAbility"),
                One("UseAnyAbility"),
                Many("AbilityUses"),
                One("Heal"),
                Many("ApplyBuffsAtEnemy"),
                Many("ApplyBuffsAtAlly")));
    }

    public static CasesShopTexts CasesShop(EntryReader shop) => new(
        shop.String("defaultRegularButtonText"),
        shop.String("defaultFreeButtonText"),
        shop.String("purchasedRegularButtonText"));
}
