using Morvane.Model;

namespace Morvane.Menu.CaseOverview;

/// <summary>
/// Views of the case screen the menu can start on, to look at them: a locked case with a shard's hint, the
/// free case opening, the drop rates, the Street Crate's purchase question, and its rewards once bought and opened.
/// </summary>
public static class CaseOverviewViews
{
    public const string LOCKED_HINT = "case-hint";
    public const string OPENING = "case-opening";
    public const string DROP_RATES = "drop-rates";
    public const string CONFIRM = "case-confirm";
    public const string REWARD = "case-reward";

    // The shard whose hint shows: the last of the first row, against the window's edge.
    private const int HINTED_SHARD = CaseOverviewContent.PER_ROW - 1;

    public static bool IsKnown(string view) => view is LOCKED_HINT or OPENING or DROP_RATES or CONFIRM or REWARD;

    public static void Open(MenuViewController from, string view)
    {
        var id = view switch
        {
            OPENING => Case.CaseID.Free,
            CONFIRM or REWARD => Case.CaseID.Common,
            _ => Case.CaseID.Rare,
        };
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
            case CONFIRM:
                overview.Presenter.OnLockerImageClick();
                break;
            case REWARD:
                // Bought as the confirmation's OK would, then opened as a tap on the case would.
                overview.Presenter.PurchaseCase();
                overview.CallAfter(0.5f, () => overview.ObjectView?.Open((int)id));
                break;
            default:
                overview.Presenter.OnDropRatesClick();
                break;
        }
    }
}
