/*
 * Starts the menu on each outcome view, lets it run for a second, then checks the title and
 * statistic lines of the one visible reward popup and the error log.
 */
using System.Text.RegularExpressions;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Menu;
using Morvane.Menu;
using Morvane.Menu.Popups;
using Morvane.Platform;

namespace Morvane.Game.Tests.Collection;

/// <summary>The views of <c>--open</c> that show what a create or an upgrade ends with, on a fresh profile.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed partial class OutcomeViewsTests
{
    [Theory]
    [InlineData(CollectionViews.CONGRATULATIONS)]
    [InlineData(CollectionViews.NEW_ITEM)]
    [InlineData(MenuOpener.UPGRADED)]
    public void An_outcome_view_shows_the_congratulations_with_a_number_on_every_statistic_and_logs_no_error(string view)
    {
        using var menu = new MenuRun(openView: view);
        menu.Run.Game.StepSeconds(1);

        // Both popups are looked up, whichever the view opens; Single also fails when both are
        // visible.
        OwnedRewardPopup[] popups = [menu.Popups.GetPopup<OwnedRewardPopup>(), menu.Popups.GetPopup<OwnedDetailedRewardPopup>()];
        var shown = Assert.Single(popups, popup => popup.IsVisible());
        Assert.Equal(MenuTexts.CONGRATULATIONS, shown.Title!.Value);
        var lines = shown.Descriptions.SelectMany(label => label.Value.Split('\n')).Where(line => line.Contains(':')).ToList();
        // Also keeps the check below from passing on an empty list.
        Assert.Contains(lines, line => line.StartsWith("Level: ", StringComparison.Ordinal));
        Assert.All(lines, line => Assert.Matches(Numbered(), line));
        Assert.Empty(menu.Run.Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Takes a bare number, or one followed by an arrow and a second number inside a colour tag
    /// with lower-case hex digits.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z ]+: \d+(<color=#[0-9a-f]{6}>→\d+</color>)?$")]
    private static partial Regex Numbered();
}
