/*
 * Tests that a battle fought by player inputs can be repeated from its record, and that altered or
 * unusable records are told apart. PlayersBattle produces the record, and the tests change it or
 * its text. Replay prepares a record to be fought directly, while Verify sends it through a file
 * and the replay command and captures the exit code and output. The expected verdicts are MATCHES,
 * DIFFERS and REFUSED.
 */
using Morvane.App;
using Morvane.App.Content;
using Morvane.Controller;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Content;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Game.Tests.Replays;

/// <summary>A battle the player fights by inputs, recorded, checked again, and refused when it cannot be.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class ReplayVerifyTests : IDisposable
{
    /// <summary>
    /// Loaded once for the class, while the folder and the services scope are made anew for each
    /// test.
    /// </summary>
    private static readonly Catalogue CATALOGUE = new ContentLoader().Load(ShippedContent.Directory).Catalogue;
    private readonly string folder = Directory.CreateTempSubdirectory("morvane-verify-").FullName;
    private readonly IDisposable scope = Services.Use(PlatformServices.CreateForTests(seed: 3) with { Log = new SimulationLog(TextWriter.Null) });

    public void Dispose()
    {
        scope.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_battle_played_by_inputs_matches_its_record_and_the_command_says_so()
    {
        var record = PlayersBattle();
        // These two checks guard the fixture: the battle must hold a timed-out turn and must have
        // come to a result, or the match below would cover less than it seems to.
        Assert.Contains(record.Inputs, input => input.Kind == InputKind.TimeOut);
        Assert.NotEqual(BattleResult.Stopped, record.Result);

        var (code, output, _) = Verify(record);

        Assert.Equal(ReplayVerdict.MATCHES, code);
        Assert.Equal($"replay matches its record ({record.Events.Count} events)", output.Trim());
    }

    // A press that fired, made a skip: the turn ends instead of the shot.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_record_with_one_input_changed_differs_at_the_first_event_after_that_input(int press)
    {
        var record = PlayersBattle();
        var inputs = record.Inputs.ToList();
        // A press counts as fired when the next input came at a later event, so events happened in
        // between. The range stops one short because each entry is compared with its successor,
        // and press picks the first or second such entry.
        var changed = Enumerable.Range(0, inputs.Count - 1)
            .Where(i => inputs[i].Kind == InputKind.Press && inputs[i + 1].AtEvent > inputs[i].AtEvent)
            .ElementAt(press);
        // The skip keeps the press's place in the battle, so everything before it still matches.
        // With AtEvent 12, the first difference is expected at event 13.
        inputs[changed] = new RecordedInput(InputKind.Skip, inputs[changed].AtEvent);
        var tampered = record with { Inputs = inputs };

        var verdict = ReplayVerdict.Compare(tampered, Replay(tampered).FightHeadless());
        var (code, output, _) = Verify(tampered);

        Assert.Equal(ReplayVerdict.DIFFERS, code);
        Assert.Equal(inputs[changed].AtEvent + 1, verdict.DiffersAt);
        Assert.StartsWith($"replay differs from its record at event {inputs[changed].AtEvent + 1}: recorded \"", output);
    }

    [Fact]
    public void A_changed_result_or_round_count_differs_though_every_event_matches()
    {
        var record = PlayersBattle();

        // The replay comes from the unchanged record, so the events agree and only the round count
        // can differ.
        var verdict = ReplayVerdict.Compare(record with { Rounds = record.Rounds + 1 }, Replay(record).FightHeadless());

        Assert.Equal(ReplayVerdict.DIFFERS, verdict.ExitCode);
        Assert.Contains("after " + (record.Rounds + 1) + " rounds", verdict.Message);
    }

    /// <summary>
    /// The first value names the damage and selects the switch arm in the test, and the second is
    /// the text put in. "cut off" needs no text, and "not a record" uses its own as the whole file.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "other content", "content 0000000000000000" },
        { "a skill the content lacks", "skill:999:1:0" },
        { "an unknown version", "morvane battle record 99" },
        { "cut off", "" },
        { "not a record", "PlayerHeroes" },
        { "a field the game never makes", "field 5000 5000" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_record_that_cannot_be_fought_again_is_refused_with_exit_code_2(string what, string change)
    {
        var text = BattleRecordFormat.Write(PlayersBattle());
        // Replace returns the text unchanged when it finds nothing, so these arms rely on the
        // exact wording of the format; "field 7 5" comes from the setup in PlayersBattle. If the
        // wording changed, the record would stay usable and the exit code check would fail. For
        // the skill, change[6..] drops "skill:" and leaves 999:1:0, and the braces in ${1} keep
        // those digits from being read as part of the group number.
        text = what switch
        {
            "other content" => text.Replace("content " + CATALOGUE.Fingerprint, change),
            "a skill the content lacks" => System.Text.RegularExpressions.Regex.Replace(text, @"(hero [^\n]* skills )\d+:\d+:\d+", "${1}" + change[6..]),
            "an unknown version" => text.Replace(BattleRecordFormat.MAGIC + " 1", change),
            "cut off" => text[..(text.Length / 2)],
            "a field the game never makes" => text.Replace("field 7 5", change),
            _ => change,
        };
        var path = Path.Combine(folder, "record.txt");
        File.WriteAllText(path, text);
        var error = new StringWriter();

        var code = new ReplayCommand().Verify(path, TextWriter.Null, error, ShippedContent.Directory);

        Assert.Equal(ReplayVerdict.REFUSED, code);
        // A wrong fingerprint and a missing skill share one fixed message. The other refusals
        // vary, so only their beginning is checked.
        if (what is "other content" or "a skill the content lacks")
        {
            Assert.Equal("Morvane: " + ReplayVerdict.OTHER_CONTENT, error.ToString().Trim());
        }
        else
        {
            Assert.StartsWith("Morvane: this ", error.ToString());
        }
    }

    [Fact]
    public void The_launcher_refuses_a_missing_record_with_exit_code_2_before_opening_a_window()
    {
        var error = new StringWriter();

        Assert.Equal(ReplayVerdict.REFUSED, GameLauncher.Run(["replay", Path.Combine(folder, "none.txt")], TextWriter.Null, error));
        // The message is expected to give the file name without its folder.
        Assert.Equal("Morvane: the record cannot be read: none.txt", error.ToString().Trim());
    }

    [Fact]
    public void A_record_reads_back_as_it_was_written()
    {
        var record = PlayersBattle();

        var read = BattleRecordFormat.Read(BattleRecordFormat.Write(record)).Record!;

        // Comparing texts avoids record equality, which by default compares collections by
        // reference. A value the writer left out would go unnoticed this way, so the events and
        // one hero's stats are also compared directly.
        Assert.Equal(BattleRecordFormat.Write(record), BattleRecordFormat.Write(read));
        Assert.Equal(record.Events, read.Events);
        Assert.Equal(record.Human.Heroes[0].Stats, read.Human.Heroes[0].Stats);
    }

    /// <summary>
    /// The first campaign mission with the starting group, fought by inputs: every turn a choice of the attack
    /// and a press on the nearest enemy, every fourth turn left to the timer.
    /// </summary>
    private static BattleRecord PlayersBattle()
    {
        var template = ApplicationDataTemplate.From(CATALOGUE);
        var mission = template.AllMissions.First(m => m.Data.ID == 1);
        // The enemy team has to be generated before GetGroupData reads it below.
        if (mission.GenerateEnemy)
        {
            mission.RandomizeEnemy();
        }

        IReadOnlyList<Hero> attackers = template.Player.GetGroupData();
        IReadOnlyList<Hero> defenders = mission.EnemyTeam.GetGroupData();
        var setup = new BattleSetup(7, 5, template.Player.ID, mission.EnemyTeam.ID, field => ComputerPlayers.For(OpponentKind.Standard, field));
        setup.Populate(attackers, defenders, mission, enemyControlledByAI: true, NoBattleViews.Instance);
        var keeper = new RecordKeeper(new BattleRecords("unused"), CATALOGUE.Fingerprint);
        using var battle = keeper.Begin(setup, mission, attackers, defenders, seed: 21, BattleDriver.Player, [OpponentKind.Standard]);
        battle.Start();
        // The limit of 400 turns ends the loop even if neither side wins.
        for (var turn = 0; turn < 400 && !battle.IsOver; turn++)
        {
            // Turns 3, 7, 11 and so on run out, which gives the record its TimeOut inputs.
            if (turn % 4 == 3)
            {
                battle.TimeOut();
                continue;
            }

            battle.Select(1);
            var unit = setup.TurnQueue.Peek()!;
            // Distance is counted in columns plus rows, so from (1, 2) to (4, 3) it is 4. The
            // result is null when no enemy is left.
            var target = setup.Field.GetEnemiesOf(unit).OrderBy(e => Math.Abs(e.X - unit.X) + Math.Abs(e.Y - unit.Y)).FirstOrDefault();
            if (target is not null)
            {
                battle.Press(target.X, target.Y);
            }

            // The same unit at the head of the queue means its turn has not ended, for example
            // because there was no target to press. Skipping moves the battle on.
            if (setup.TurnQueue.Peek() == unit)
            {
                battle.Skip();
            }
        }

        return battle.Finish();
    }

    /// <summary>
    /// Only for records that still fit the catalogue, as Prepare gives null for one it refuses.
    /// Changed inputs do not stop a record from being prepared.
    /// </summary>
    private static BattleReplay Replay(BattleRecord record) =>
        BattleReplay.Prepare(record, CATALOGUE.Fingerprint, CATALOGUE.Skills, out _)!;

    /// <summary>
    /// Passes through a file, so the writing and reading of the format are exercised along with the
    /// comparison.
    /// </summary>
    private (int Code, string Output, string Error) Verify(BattleRecord record)
    {
        var path = Path.Combine(folder, "record.txt");
        File.WriteAllText(path, BattleRecordFormat.Write(record));
        var output = new StringWriter();
        var error = new StringWriter();
        var code = new ReplayCommand().Verify(path, output, error, ShippedContent.Directory);
        return (code, output.ToString(), error.ToString());
    }
}
