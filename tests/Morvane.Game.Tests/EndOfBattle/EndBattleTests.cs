/*
 * Plays the end of battles through EndBattle with a real Player and a small mission list, and
 * reads the outcome from the player, the preferences and two recording fakes for screen and saver.
 * xUnit builds a new instance for each test, so each one starts at 100 gold with no mission
 * complete. The constructor installs the test services and Dispose ends that scope. Each call of
 * Fight makes a new EndBattle, so several calls in one test are successive battles linked only by
 * the shared player, missions, saver and preferences.
 */
using Morvane.Controller;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Game.Tests.EndOfBattle;

public sealed class EndBattleTests : IDisposable
{
    private readonly PlatformServices services = PlatformServices.CreateForTests();
    private readonly IDisposable scope;
    private readonly Player human = new() { Currency = new Currency(100) };
    private readonly RecordingScreen screen = new();
    private readonly RecordingSaver saver = new();
    /// <summary>
    /// The tests pick missions by position, 0 to 3. Mission2 is the last of the campaign although
    /// missions with higher IDs follow, because those are ranked and quick battles.
    /// </summary>
    private readonly List<Mission> missions =
    [
        new("Mission1", new MissionData(1, Mission.MissionKind.Common)),
        new("Mission2", new MissionData(2, Mission.MissionKind.BossFight)),
        new("Ranked", new MissionData(7, Mission.MissionKind.RankedMatchMaking)),
        new("Quick", new MissionData(8, Mission.MissionKind.QuickBattle)),
    ];

    public EndBattleTests() => scope = Services.Use(services);

    public void Dispose() => scope.Dispose();

    [Fact]
    public void The_first_campaign_win_pays_unlocks_and_saves_a_replay_pays_nothing()
    {
        Fight(missions[0]).OnWin();

        Assert.Equal(150, human.Currency.Amount);
        Assert.Equal(2, human.GetMaximumAllowedMissionID());
        Assert.True(missions[0].IsComplete);
        Assert.Equal(["Gold +50"], screen.Rewards);
        Assert.Equal(1, saver.Campaign);
        // The number of currency saves is left open, while the campaign must be saved exactly
        // once.
        Assert.True(saver.Currency >= 1);

        // The same Mission object is fought again and is already complete, so gold stays at 150
        // and the campaign count at 1. Quests are saved after each battle, hence 2.
        Fight(missions[0]).OnWin();

        Assert.Equal(150, human.Currency.Amount);
        Assert.Equal(2, human.GetMaximumAllowedMissionID());
        Assert.Equal(1, saver.Campaign);
        Assert.Equal(2, saver.Quests);
        Assert.True(services.Log is MemoryLog log && log.Contains("CurrentMission IsComplete True"));
    }

    [Fact]
    public void Winning_the_last_campaign_mission_pays_but_opens_nothing_beyond_the_campaign()
    {
        human.SetMaximumAllowedMissionWith(2);

        Fight(missions[1]).OnWin();

        Assert.Equal(150, human.Currency.Amount);
        Assert.Equal(2, human.GetMaximumAllowedMissionID());
    }

    [Fact]
    public void Every_third_won_quick_battle_pays_and_a_lost_one_neither_counts_nor_pays()
    {
        // Win, loss, win leaves the counter at 2 and the gold at 100. The next win makes it 3 and
        // pays 50, and the stored counter then reads 3, so paying does not reset it.
        Fight(missions[3]).OnWin();
        Fight(missions[3]).OnLoose();
        Fight(missions[3]).OnWin();
        Assert.Equal(100, human.Currency.Amount);

        Fight(missions[3]).OnWin();

        Assert.Equal(150, human.Currency.Amount);
        Assert.Equal(3, services.Preferences.GetInt(EndBattle.PLAYED_REWARDING_GAMES, 0));
        Assert.Equal(["Gold +50"], screen.Rewards);
        Assert.Equal(0, saver.Campaign);
        Assert.Equal(0, screen.Ratings);
    }

    [Theory]
    [InlineData(10, true, 49)]
    [InlineData(10, false, 0)]
    [InlineData(100, true, 125)]
    [InlineData(100, false, 76)]
    public void A_ranked_battle_costs_its_entry_and_a_win_pays_it_back_with_more(int score, bool won, int expected)
    {
        human.Ranking.Score = score;

        // The entry is taken while the battle is set up, before any result is known, and cannot
        // push the score below zero. From 100 it leaves 76, and a win adds 49 to make 125. From 10
        // it leaves 0, so a win ends at 49.
        var end = Fight(missions[2]);
        Assert.Equal(Math.Max(score - 24, 0), human.Ranking.Score);
        if (won)
        {
            end.OnWin();
        }
        else
        {
            end.OnLoose();
        }

        Assert.Equal(expected, human.Ranking.Score);
        Assert.Equal(1, screen.Ratings);
        Assert.Equal(1, saver.Quests);
    }

    [Fact]
    public void The_ranked_counter_is_shared_with_quick_battles()
    {
        // Two counted wins are already stored, so this ranked win is the third and pays 50.
        services.Preferences.SetInt(EndBattle.PLAYED_REWARDING_GAMES, 2);

        Fight(missions[2]).OnWin();

        Assert.Equal(150, human.Currency.Amount);
    }

    [Fact]
    public void Without_a_saved_data_keeper_the_battle_still_books_its_result()
    {
        var end = new EndBattle(human, screen, missions, saver: null);
        end.Init(missions[0]);

        end.OnWin();

        Assert.Equal(150, human.Currency.Amount);
    }

    /// <summary>
    /// Init must name the mission before OnWin or OnLoose is called; for a ranked mission the entry
    /// is already paid when this returns.
    /// </summary>
    private EndBattle Fight(Mission mission)
    {
        var end = new EndBattle(human, screen, missions, saver);
        end.Init(mission);
        return end;
    }

    private sealed class RecordingScreen : IEndBattleScreen
    {
        public List<string> Rewards { get; } = [];
        public int Ratings { get; private set; }

        public void ShowReward(string message) => Rewards.Add(message);

        public void ShowRating() => Ratings++;
    }

    private sealed class RecordingSaver : IEndBattleSaver
    {
        public int Campaign { get; private set; }
        public int Quests { get; private set; }
        public int Currency { get; private set; }
        public int Ranking { get; private set; }

        public void SaveCampaign() => Campaign++;

        public void SaveRanking() => Ranking++;

        public void SaveQuests() => Quests++;

        public void SaveCurrency() => Currency++;
    }
}
