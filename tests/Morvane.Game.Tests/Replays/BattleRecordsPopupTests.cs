/*
 * Drives the battle records popup of the main menu by mouse in a running game. The first test
 * stores two simulated battles in the game's folder before the menu opens, then clicks through
 * listing, deleting and watching. The second opens the popup with no records and checks its note.
 */
using Morvane.Controller;
using Morvane.Game.Tests.BattleScene;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Content;
using Morvane.Menu.Main;
using Morvane.Menu.Popups;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.Replays;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel with each other.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class BattleRecordsPopupTests
{
    [Fact]
    public void The_main_screen_lists_the_records_newest_first_deletes_one_and_opens_another_in_the_battle_scene()
    {
        using var run = new ShippedGame(autoplay: false);
        var records = BattleRecords.In(run.Folder);
        // The dates become 9:00 and 10:00, so paths[1] is the newest and belongs in row 0, while
        // paths[0] belongs in row 1. ToList makes the writes happen now, before the game is
        // stepped.
        var paths = SimulatedRecords(run.Folder).Select((record, i) => records.Write(record with { Date = new DateTime(2027, 1, 2, 9 + i, 0, 0, DateTimeKind.Utc) })!).ToList();
        Assert.True(run.StepUntilScene(Scenes.Menu));

        run.Game.MoveTo(run.Find<MainViewController>().SceneObject.FindChild("BattleRecordsButton")!).Click();
        var popup = run.Find<BattleRecordsPopup>();

        Assert.True(popup.IsVisible());
        Assert.Equal(2, popup.Rows.Count);
        var newest = BattleRecords.Read(paths[1]).Record!;
        Assert.Equal(BattleRecordsText.Line(newest), popup.Rows[0].Text.Value);
        Assert.Contains($"{BattleRecordsText.Result(newest.Result)} in {newest.Rounds} rounds", popup.Rows[0].Text.Value);

        // Row 1 is the older record, so paths[0] is the file that must go.
        run.Game.MoveTo(popup.Rows[1].Delete.SceneObject).Click();
        Assert.Single(popup.Rows);
        Assert.False(File.Exists(paths[0]));

        run.Game.MoveTo(popup.Rows[0].Watch.SceneObject).Click();
        Assert.False(popup.IsVisible());
        Assert.True(run.StepUntilScene(Scenes.Battle));
        run.Game.Step(2);
        // The seed shows that the battle scene plays the record of the clicked row.
        Assert.Equal(newest.Seed, run.Find<ReplayPlayer>().Record!.Seed);
    }

    [Fact]
    public void Without_records_the_popup_says_how_it_fills()
    {
        using var run = new ShippedGame(autoplay: false);
        Assert.True(run.StepUntilScene(Scenes.Menu));

        run.Game.MoveTo(run.Find<MainViewController>().SceneObject.FindChild("BattleRecordsButton")!).Click();

        Assert.Empty(run.Find<BattleRecordsPopup>().Rows);
        Assert.Equal(BattleRecordsPopup.EMPTY, run.Find<BattleRecordsPopup>().Note);
    }

    /// <summary>
    /// Fights two battles with a fixed seed and reads their records from a subfolder. The names are
    /// sorted because GetFiles promises no order.
    /// </summary>
    private static List<BattleRecord> SimulatedRecords(string folder)
    {
        var simulated = Path.Combine(folder, "simulated");
        new SimulationCommand().Run(new SimulationOptions { Battles = 2, Seed = 8, RecordFolder = simulated }, TextWriter.Null, TextWriter.Null, ShippedContent.Directory);
        return [.. Directory.GetFiles(simulated).Order().Select(path => BattleRecords.Read(path).Record!)];
    }
}
