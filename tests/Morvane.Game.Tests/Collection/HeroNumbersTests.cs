/*
 * Takes hero 1 through one upgrade in the menu and compares the numbers that three screens print
 * for it. The order matters: the overview is read and left first, the shop's action then opens the
 * preview, confirming that opens the congratulations, and the overview is read again only after
 * both are closed. Plain and Progress turn each printed block into numbers by label, both through
 * Lines, which strips the markup and matches the text.
 */
using System.Text.RegularExpressions;
using Morvane.Game.Tests.BattleView;
using Morvane.Menu;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Game.Tests.Collection;

/// <summary>The upgrade preview, the congratulations popup and the hero overview read one hero's numbers alike.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed partial class HeroNumbersTests
{
    [Fact]
    public void The_preview_the_congratulations_and_the_overview_show_the_same_statistics_before_and_after_an_upgrade()
    {
        using var run = new CollectionRun();
        var hero = run.Hero(1);
        // Without an equipped item the totals would equal the hero's own statistics, and the test
        // could not tell whether equipment is counted.
        Assert.NotEmpty(hero.Data.EquipmentData!.Values.OfType<InventoryEntityData>());
        var overviewBefore = Plain(run.OpenOverview(1).InterfaceView!.Descriptions[1].Value);
        run.Menu.Navigation.TopViewController!.GoBack();
        run.Settle();

        hero.SetShardsCount(hero.Data.MilestoneShards);
        var shop = run.OpenHeroesShop();
        run.PressAction(shop.ContentView!, 1);
        var preview = Progress(run.Popup<ConfirmationUpgradePopup>().Preview!.Value);
        run.Confirm();
        var congratulations = run.Popup<OwnedDetailedRewardPopup>();
        Assert.Equal(MenuTexts.CONGRATULATIONS, congratulations.Title!.Value);
        var shown = Progress(congratulations.Descriptions[1].Value);
        run.CloseReward();
        run.Menu.Navigation.TopViewController!.GoBack();
        run.Settle();
        var overviewAfter = Plain(run.OpenOverview(1).InterfaceView!.Descriptions[1].Value);

        // Every statistic the overview lists, the equipment counted, reads the same on the other two.
        var total = hero.Data.TotalStats;
        // Statistics of value 0 are left out of the overview, and its lines must follow the order
        // of StatLines.
        Assert.Equal(TextBuilder.StatLines.Where(line => line.Value(total) != 0).Select(line => line.Label), overviewAfter.Keys);
        foreach (var label in overviewAfter.Keys)
        {
            // A statistic absent before the upgrade counts as 0, so the other two must show it as
            // 0 → n. One printed without an arrow is missing from Progress and fails at the
            // indexer.
            var before = overviewBefore.GetValueOrDefault(label);
            Assert.Equal((label, before, overviewAfter[label]), (label, preview[label].Before, preview[label].After));
            Assert.Equal((label, before, overviewAfter[label]), (label, shown[label].Before, shown[label].After));
        }

        Assert.Equal(total.AttackRange, overviewAfter["Attack Range"]);
    }

    // "Health: 70" lines; the markup is dropped.
    private static Dictionary<string, int> Plain(string block) =>
        Lines(block).ToDictionary(line => line.Label, line => line.Before);

    // "Health: 70 → 80" (preview) or "Health: 70→80" (popup) lines; the level line is left out.
    private static Dictionary<string, (int Before, int After)> Progress(string block) =>
        Lines(block).Where(line => line.After is not null).ToDictionary(line => line.Label, line => (line.Before, line.After!.Value));

    /// <summary>
    /// "Health: 70→80" gives ("Health", 70, 80) and "Health: 70" gives a null After; lines that do
    /// not fit the pattern are skipped.
    /// </summary>
    private static IEnumerable<(string Label, int Before, int? After)> Lines(string block) =>
        MarkupTag().Replace(block, string.Empty).Split('\n')
            .Select(line => StatLine().Match(line))
            .Where(match => match.Success && match.Groups["label"].Value != "Level")
            .Select(match => (match.Groups["label"].Value, int.Parse(match.Groups["before"].Value),
                match.Groups["after"].Success ? int.Parse(match.Groups["after"].Value) : (int?)null));

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex MarkupTag();

    [GeneratedRegex(@"^(?<label>[A-Za-z ]+): (?<before>-?\d+)(\s*→\s*(?<after>-?\d+))?$")]
    private static partial Regex StatLine();
}
