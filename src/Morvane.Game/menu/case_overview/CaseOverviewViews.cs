using Morvane.Model;

namespace Morvane.Menu.CaseOverview;

/// <summary>
/// Views of the case screen the menu can start on, to look at them: a locked case with a shard's hint, the
/// free case opening, and the drop rates.
/// </summary>
public static class CaseOverviewViews
{
    public const string LOCKED_HINT = "case-hint";
    public const string OPENING = "case-opening";
    public const string DROP_RATES = "drop-rates";

    // The shard whose hint shows: the last of the first row, against the window's edge.
    private const int HINTED_SHARD = CaseOverviewContent.PER_ROW - 1;

    public static bool IsKnown(string view) => view is LOCKED_HINT or OPENING or DROP_RATES;

    public static void Open(MenuViewController from, string view)
    {
        var id = view == OPENING ? Case.CaseID.Free : Case.CaseID.Rare;
        if (CaseOverviewViewController.Open(from, id) is not { } overview)
        {
            return;
        }

        switch (view)
        {
            case LOCKED_HINT:
                // After the layout has placed the grid, so the hint knows where its shard is.
                overview.CallAfter(0.2f, () =>
                {
                    var element = overview.ContentView?.CaseItems[HINTED_SHARD];
                    var shard = overview.SharedData?.AllCases.FirstOrDefault(entry => entry.Data.ID == id)?.Data.Shards[HINTED_SHARD];
                    if (element?.RectTransform is { } rect && shard is { } held)
                    {
                        overview.ShowHintFor(rect.ScreenRect.Center, held.EntityID, held.Kind);
                    }
                });
                break;
            case OPENING:
                overview.CallAfter(0.5f, () => overview.ObjectView?.Open((int)id));
                break;
            default:
                overview.Presenter.OnDropRatesClick();
                break;
        }
    }
}
