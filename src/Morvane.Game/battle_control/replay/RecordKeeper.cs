using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>Records battles of one content into one records folder: begun before the first turn, kept when they end.</summary>
public sealed class RecordKeeper(BattleRecords records, string content)
{
    public BattleRecords Records => records;

    public string Content => content;

    /// <summary>
    /// Starts recording a placed battle that has not started yet; its generators are seeded with seed. players are
    /// the computer players: one for every side it plays, or one for each side, the human side's first.
    /// </summary>
    public RecordedBattle Begin(BattleSetup setup, Mission mission, IReadOnlyList<Hero> attackers, IReadOnlyList<Hero> defenders, int seed, BattleDriver driver,
        IReadOnlyList<OpponentKind> players, int roundLimit = 0, bool enemyControlledByAI = true) =>
        new(setup, RecordedBattle.Describe(setup, mission, attackers, defenders,
            new BattleStart(content, seed, Services.Clock.UtcNow, driver, players, roundLimit, enemyControlledByAI)));

    /// <summary>Writes the battle's record as it stands and stops hearing it; answers the file, none when it could not be written.</summary>
    public string? Keep(RecordedBattle battle, string? name = null)
    {
        battle.Dispose();
        return records.Write(battle.Finish(), name);
    }
}
