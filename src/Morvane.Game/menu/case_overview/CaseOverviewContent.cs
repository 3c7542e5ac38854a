/*
 * Fills the prepared cells of the content grid from one CaseData and fits price, colours and
 * scroll height to it. Configure supplies the delegate that shows hints; SetCaseContent may then
 * run again for each case displayed, reusing the same cells.
 */
using System.Globalization;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.CaseOverview;

/// <summary>The grid of what a case can hold, five shards a row, with the case's price under it.</summary>
public sealed class CaseOverviewContent : Component
{
    public const int PER_ROW = 5;
    public const float ROW_HEIGHT = 165f;
    public const string FREE_COST = "Free!";

    public Text? ContentInfo { get; set; }

    public List<CaseContentElement> CaseItems { get; set; } = [];

    /// <summary>Set in the scene: the scrolled area, as tall as its rows.</summary>
    public SceneObject? RectContent { get; set; }

    public Image? Frame { get; set; }

    public Image? CostImage { get; set; }

    public Text? Cost { get; set; }

    /// <summary>The frame colour and the price colour of the rarity of a case's own shards.</summary>
    public Func<Rarity, Color>? RarityFrame { get; set; }

    public Func<Rarity, Color>? RarityColor { get; set; }

    public ILongScrollElementPressHint? LongPressDelegate { get; private set; }

    public void Configure(ILongScrollElementPressHint longPressDelegate) => LongPressDelegate = longPressDelegate;

    public void SetCaseContent(CaseData data)
    {
        // A missing shard list counts as empty: the cells are all hidden and the scrolled height
        // becomes 0.
        var shards = data.Shards ?? [];
        for (var i = 0; i < CaseItems.Count; i++)
        {
            var element = CaseItems[i];
            element.SceneObject.SetActive(i < shards.Count);
            if (i >= shards.Count)
            {
                continue;
            }

            var shard = shards[i];
            // The lambda keeps this pass's own shard, but reads LongPressDelegate only when the
            // press happens.
            element.SetupLongPress(position => LongPressDelegate?.ShowHintFor(position, shard.EntityID, shard.Kind), CaseContentElement.HOLD_SECONDS);
            element.Populate(shard);
        }

        if (Cost is not null)
        {
            // The free case shows its word whatever price its data carries.
            Cost.Value = data.ID == Case.CaseID.Free ? FREE_COST : data.Price.ToString(CultureInfo.InvariantCulture);
        }

        var rarity = Case.ShardRarityOf(Case.RarityOf(data.ID));
        if (Frame is not null && RarityFrame is not null)
        {
            Frame.Color = RarityFrame(rarity);
        }

        if (CostImage is not null && RarityColor is not null)
        {
            CostImage.Color = RarityColor(rarity);
        }

        if (RectContent?.RectTransform is { } area)
        {
            // Only the height changes: 7 shards take 2 rows, so 2 * 165 = 330.
            area.SizeDelta = area.SizeDelta with { Y = RowsFor(shards.Count) * ROW_HEIGHT };
        }

        CardEntrance.Restart(CaseItems.Select(element => element.SceneObject));
    }

    /// <summary>
    /// Integer division rounded up: 0 shards give 0 rows, 5 give 9 / 5 = 1, and 6 give 10 / 5 = 2.
    /// </summary>
    public static int RowsFor(int shards) => (shards + PER_ROW - 1) / PER_ROW;
}
