/*
 * Runs short lists of deeds against real battle models and compares the counters of all the
 * tracker's quests at once. The constructor builds the scene, hands the tracker to the event
 * router and tells it which side is the human's. A test then only calls TakeDamage or TakeHeal on
 * a model, and the router carries the news to the tracker. Progress turns the quests that moved
 * into one string, so a quest that moves without being expected fails the test too.
 */
using Morvane.Controller;
using Morvane.Game.Tests.BattleView;
using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.Game.Tests.EndOfBattle;

/// <summary>
/// Deeds done in a battle's model, heard by the battle's event router and counted by the quest tracker over the
/// battle's own queries: what each kind of quest reads afterwards.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class QuestProgressTests : IDisposable
{
    private const int OWN = 0;
    private const int ENEMY = 1;
    /// <summary>
    /// The second enemy keeps the computer's side alive when the first one falls; without it each
    /// kill of ENEMY would also end the battle and move the victory and play quests.
    /// </summary>
    private const int LAST_ENEMY = 3;
    private const int ROCK = 6;

    private readonly BattleViewScene scene = new();
    private readonly Dictionary<int, BattleEntityBase> entities = [];

    /// <summary>
    /// The IDs given here are the keys of NAMES, and each kind of quest has exactly one entry, so a
    /// name in the expected text points to one counter.
    /// </summary>
    private readonly BattleQuestTracker tracker = new()
    {
        Victory = [NewQuest(1)],
        Play = [NewQuest(2)],
        KillEnemy = [NewQuest(3)],
        KillObstacle = [NewQuest(10)],
        KillByMine = NewQuest(11),
        KillBySummon = NewQuest(12),
        DealDamage = NewQuest(13),
        DealDamageByMine = NewQuest(14),
        DealDamageByAbility = NewQuest(15),
        Heal = NewQuest(20),
    };

    public QuestProgressTests()
    {
        entities[OWN] = scene.AddUnit(OWN, 0, 0, BattleViewScene.HUMAN, hp: 100).Model;
        entities[ENEMY] = scene.AddUnit(ENEMY, 6, 0, BattleViewScene.COMPUTER, hp: 30).Model;
        entities[LAST_ENEMY] = scene.AddUnit(LAST_ENEMY, 6, 4, BattleViewScene.COMPUTER, hp: 100).Model;
        var rock = new Obstacle();
        rock.FillRefs(scene.Field, scene.TurnQueue);
        rock.Build(ROCK, 3, 2, scene.Field);
        entities[ROCK] = rock;
        // The router holds the tracker, so the tests never call it for a deed.
        scene.View.Router.BattleQuestTrackerRef = tracker;
        tracker.Init(scene.Data, BattleViewScene.HUMAN, BattleViewScene.COMPUTER);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>Deeds as (entity, amount, source): a hit, or with <see cref="HEAL"/> a heal of that amount.</summary>
    private const DamageSource HEAL = (DamageSource)(-1);

    /// <summary>
    /// Amounts are what is dealt, while the expected text holds the health really lost. Two skill
    /// hits of 26 on 30 health count 26 + 4 = 30. A shot of 20 and a skill of 16 count 30 in all
    /// but only 10 for the skill. Killing both enemies with 30 and 150 counts 30 + 100 = 130.
    /// Healing 40 after a loss of 25 counts 25.
    /// </summary>
    public static TheoryData<string, (int Entity, int Amount, DamageSource Source)[], string> Deeds => new()
    {
        // The case: 18 skill damage on a unit with 30 health reads 18, not more.
        { "a skill hit within the health", [(ENEMY, 18, DamageSource.ability)], "Heavy Hitter 18, Art of War 18" },
        { "a finishing skill hit counts the health it took", [(ENEMY, 26, DamageSource.ability), (ENEMY, 26, DamageSource.ability)], "Thin the Ranks 1, Heavy Hitter 30, Art of War 30" },
        { "a shot then a finishing skill", [(ENEMY, 20, DamageSource.basic), (ENEMY, 16, DamageSource.ability)], "Thin the Ranks 1, Heavy Hitter 30, Art of War 10" },
        { "a mine's finishing blow", [(ENEMY, 10, DamageSource.basic), (ENEMY, 40, DamageSource.mine)], "Thin the Ranks 1, Tripwire 1, Heavy Hitter 30, Boom Season 20" },
        { "a turret's finishing blow", [(ENEMY, 45, DamageSource.turret)], "Thin the Ranks 1, Let the Machines Work 1, Heavy Hitter 30" },
        { "a drone's finishing blow", [(ENEMY, 45, DamageSource.drone)], "Thin the Ranks 1, Let the Machines Work 1, Heavy Hitter 30" },
        { "damage to the own side", [(OWN, 25, DamageSource.ability)], "" },
        { "an obstacle blown up by a skill", [(ROCK, 30, DamageSource.ability)], "Clear the Ground 1" },
        { "a heal of a hurt own unit, some beyond its maximum", [(OWN, 25, DamageSource.basic), (OWN, 40, HEAL)], "Patch Up 25" },
        { "a heal of an enemy", [(ENEMY, 20, DamageSource.basic), (ENEMY, 10, HEAL)], "Heavy Hitter 20" },
        { "the last enemy falls", [(ENEMY, 30, DamageSource.basic), (LAST_ENEMY, 150, DamageSource.basic)], "Win a Battle 1, Show Up 1, Thin the Ranks 2, Heavy Hitter 130" },
        { "the own side falls", [(OWN, 120, DamageSource.basic)], "Show Up 1" },
    };

    [Theory]
    [MemberData(nameof(Deeds))]
    public void Each_quest_counts_its_own_deeds_and_the_health_they_took(string deeds, (int Entity, int Amount, DamageSource Source)[] done, string progress)
    {
        foreach (var (id, amount, source) in done)
        {
            // A heal must name a unit, because the cast below throws for the rock. Damage works on
            // either kind.
            if (source == HEAL)
            {
                ((Unit)entities[id]).TakeHeal(amount);
            }
            else
            {
                entities[id].TakeDamage(amount, false, source, false);
            }
        }

        // The name of the case stands on both sides, so it never decides the result but shows in
        // the failure message.
        Assert.Equal((deeds, progress), (deeds, Progress()));
    }

    // The quests that moved, in the shipped names, as "name count" in the tracker's order.
    private string Progress() =>
        string.Join(", ", Quests().Where(quest => quest.Data.Acquired != 0).Select(quest => $"{NAMES[quest.ID]} {quest.Data.Acquired}"));

    /// <summary>
    /// This order is the order of names in the expected texts. A quest added to the tracker but not
    /// here would move unseen.
    /// </summary>
    private IEnumerable<Quest> Quests() =>
        [.. tracker.Victory, .. tracker.Play, .. tracker.KillEnemy, .. tracker.KillObstacle, tracker.KillByMine!, tracker.KillBySummon!,
            tracker.DealDamage!, tracker.DealDamageByMine!, tracker.DealDamageByAbility!, tracker.Heal!];

    /// <summary>
    /// A quest whose ID is missing here makes Progress throw as soon as that quest moves.
    /// </summary>
    private static readonly Dictionary<int, string> NAMES = new()
    {
        [1] = "Win a Battle", [2] = "Show Up", [3] = "Thin the Ranks", [10] = "Clear the Ground", [11] = "Tripwire",
        [12] = "Let the Machines Work", [13] = "Heavy Hitter", [14] = "Boom Season", [15] = "Art of War", [20] = "Patch Up",
    };

    /// <summary>
    /// The goal of 1000 lies far above the highest count in the cases, 130, so no quest reaches it.
    /// </summary>
    private static Quest NewQuest(int id) => new(new QuestData { ID = id, Required = 1000 });
}
