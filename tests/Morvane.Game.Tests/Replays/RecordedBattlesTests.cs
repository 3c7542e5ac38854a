/*
 * Checks that simulated battles can be reproduced from their records. Each case runs the
 * simulation command with a record folder, then reads back every file, prepares a replay against
 * the loaded content, fights it without a scene and compares the outcome with the record. One
 * record that is unreadable, refused or different fails the case.
 */
using Morvane.App.Content;
using Morvane.Controller;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Content;
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Game.Tests.Replays;

/// <summary>Battles of the shipped content recorded by the simulator and fought again from their records alone.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class RecordedBattlesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morvane-records-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // 1,000 battles in all: the quick and ranked battles' drawn groups, every campaign mission's rules, and the
    // Veteran on either side.
    [Theory]
    [InlineData(SimulationOptions.QUICK, 11, 400, OpponentKind.Standard, OpponentKind.Standard)]
    [InlineData(SimulationOptions.QUICK, 14, 100, OpponentKind.Veteran, OpponentKind.Standard)]
    [InlineData(SimulationOptions.RANKED, 12, 200, OpponentKind.Standard, OpponentKind.Veteran)]
    [InlineData(SimulationOptions.ALL, 13, 50, OpponentKind.Standard, OpponentKind.Standard)]
    public void Recorded_battles_fought_again_from_their_records_match_them(string mission, int seed, int battles, OpponentKind opponent, OpponentKind attacker)
    {
        // Loaded from the directory the simulator is given too, so the fingerprint and skills
        // passed to Prepare are those of the recorded battles.
        var loaded = new ContentLoader().Load(ShippedContent.Directory);
        var options = new SimulationOptions { Battles = battles, Mission = mission, Seed = seed, RecordFolder = folder, OpponentPlayer = opponent, AttackerPlayer = attacker };
        var code = new SimulationCommand().Run(options, TextWriter.Null, TextWriter.Null, ShippedContent.Directory);
        Assert.Equal(SimulationCommand.DONE, code);

        var files = Directory.GetFiles(folder);
        // ALL is expected to leave six files for each battle asked for: 50 gives 300, which with
        // 400, 100 and 200 makes the 1,000.
        Assert.Equal(mission == SimulationOptions.ALL ? 6 * battles : battles, files.Length);
        // This scope covers only the replays, as the simulation command has already returned. Its
        // log writes to a null writer.
        using var scope = Services.Use(PlatformServices.CreateForTests() with { Log = new SimulationLog(TextWriter.Null) });
        foreach (var file in files)
        {
            var record = BattleRecords.Read(file).Record;
            Assert.NotNull(record);
            var replay = BattleReplay.Prepare(record, loaded.Catalogue.Fingerprint, loaded.Catalogue.Skills, out var problem);
            // Prepare returns null when it refuses a record, and the problem's message then
            // explains the failure.
            Assert.True(replay is not null, problem.Message);

            var verdict = ReplayVerdict.Compare(record, replay.FightHeadless());

            Assert.True(verdict.ExitCode == ReplayVerdict.MATCHES, Path.GetFileName(file) + ": " + verdict.Message);
            // Two empty event lists would match as well, so this rules out a match that proves
            // nothing.
            Assert.NotEmpty(record.Events);
        }
    }
}
