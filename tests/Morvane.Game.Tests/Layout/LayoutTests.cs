using Morvane.Engine;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Menu;
using Morvane.Menu;
using Morvane.Menu.CaseOverview;
using Morvane.Platform;

namespace Morvane.Game.Tests.Layout;

/// <summary>
/// Every screen and popup of the menu, opened as <c>--open</c> opens it (the popups with the longest texts the
/// content holds), laid out at small, odd and large windows at both ends of the interface size, is free of
/// overlapping texts, cut texts, covered buttons and screens drawn over an overlay's dimming.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class LayoutTests
{
    private const int LARGEST_AMOUNT = 999_999_999;

    /// <summary>One line per view: a screen by its name, or a view of <see cref="MenuOpener"/>.</summary>
    public static TheoryData<string> Views => new()
    {
        nameof(ScreenID.Main),
        nameof(ScreenID.Campaign),
        nameof(ScreenID.HeroesShop),
        nameof(ScreenID.Inventory),
        nameof(ScreenID.HeroOverview),
        nameof(ScreenID.CasesShop),
        nameof(ScreenID.CaseOverview),
        nameof(ScreenID.CurrencyShop),
        MenuOpener.PLAY,
        MenuOpener.BRIEFING,
        MenuOpener.MISSION,
        MenuOpener.SETTINGS,
        MenuOpener.RECORDS,
        MenuOpener.QUESTS,
        MenuOpener.QUEST_COMPLETE,
        MenuOpener.SWAP,
        MenuOpener.ACTIONS,
        MenuOpener.GUNS,
        MenuOpener.SLOT,
        MenuOpener.UPGRADE,
        MenuOpener.UPGRADED,
        CollectionViews.HERO_INFO,
        CollectionViews.CONGRATULATIONS,
        CollectionViews.NEW_ITEM,
        CollectionViews.INVENTORY_END,
        CaseOverviewViews.LOCKED_HINT,
        CaseOverviewViews.DROP_RATES,
    };

    private static readonly (int Width, int Height)[] WINDOWS = [(640, 760), (800, 500), (1280, 720), (1920, 1080)];

    private static readonly float[] SCALES = [1f, 2f];

    [Theory]
    [MemberData(nameof(Views))]
    public void A_view_lays_out_without_overlaps_or_cuts_at_every_window_and_interface_size(string view)
    {
        var preferences = new InMemoryPreferenceStore();
        preferences.SetInt("Currency", LARGEST_AMOUNT);
        using var menu = new MenuRun(preferences: preferences, openView: view);
        menu.Run.Game.StepSeconds(1);

        var faults = new List<string>();
        foreach (var (width, height) in WINDOWS)
        {
            foreach (var scale in SCALES)
            {
                menu.Run.Game.Backend.WindowSize = new PixelSize(width, height);
                menu.Run.Game.Host.Interface.Scale = scale;
                menu.Run.Game.StepSeconds(0.3);
                faults.AddRange(LayoutCheck.Faults(menu.Run.Game.Host).Select(fault => $"{width} x {height} at {scale:P0}: {fault}"));
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults in {view}:\n" + string.Join("\n", faults.Take(40)));
    }
}
