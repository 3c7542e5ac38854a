/*
 * Fills one reusable card from a quest. Display writes the texts, bar and buttons and remembers
 * the quest; ShowPicture later paints the picture of that remembered quest, so it has to come
 * after Display. Whether the quest is completed, and in which colour, is decided by the caller and
 * not derived from the percentage. Scene parts that are left unset are skipped.
 */
using System.Globalization;
using Morvane.Art.Pictures;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.Main;

/// <summary>One quest's card: its picture, texts, reward and progress; refresh and details while pending, claim once done.</summary>
public sealed class DailyQuestElement : Component
{
    public Image? RawPicture { get; set; }

    public Text? Description { get; set; }

    public Image? RewardImage { get; set; }

    public Image? RefreshButtonImage { get; set; }

    public Text? RewardAmount { get; set; }

    /// <summary>The bar's fill, 0..1 of the slider's 0..100.</summary>
    public Image? Progress { get; set; }

    public Image? SliderFillArea { get; set; }

    public Text? ProgressPercents { get; set; }

    public Button? RefreshTask { get; set; }

    public Button? OverviewTask { get; set; }

    public Button[] CompleteButtons { get; set; } = [];

    /// <summary>The progress in whole percent, 0..100; a goal of 0 counts as done.</summary>
    public static int ProgressOf(QuestData data)
    {
        // Also keeps the division below from meeting a zero goal.
        if (data.Required <= 0)
        {
            return 100;
        }

        // The product is taken in long, since 30,000,000 * 100 would overflow an int. Division
        // truncates, so 199 of 200 gives 99 and 100 appears only once the goal is reached; 7 of 5
        // gives 140 and is capped at 100.
        return data.Acquired <= 0 ? 0 : (int)Math.Min(100L, (long)data.Acquired * 100L / data.Required);
    }

    /// <summary>
    /// Null until the first Display, which makes an earlier ShowPicture do nothing.
    /// </summary>
    private QuestData? shown;

    public float ProgressValue { get; private set; }

    public void Display(QuestData data, bool completed, Color color, Action refresh, Action overview, Action complete)
    {
        if (Description is not null)
        {
            Description.Value = $"<size=24>{data.Name}</size>\n<size=18><color=#aab6c4>{data.Info}</color></size>";
        }

        if (RewardAmount is not null)
        {
            RewardAmount.Value = data.RewardAmount.ToString("N0", CultureInfo.InvariantCulture);
        }

        shown = data;
        ProgressValue = ProgressOf(data);
        if (Progress is not null)
        {
            // The fill takes a fraction: 66 percent becomes 0.66.
            Progress.FillAmount = ProgressValue / 100f;
            Progress.Color = color;
        }

        if (ProgressPercents is not null)
        {
            ProgressPercents.Value = ProgressValue.ToString("0", CultureInfo.InvariantCulture) + "%";
        }

        if (RefreshButtonImage is not null)
        {
            RefreshButtonImage.Color = completed ? MenuWidgets.Secondary : color;
        }

        Rebind(RefreshTask, refresh);
        Rebind(OverviewTask, overview);
        if (RefreshTask is not null)
        {
            // On completion the refresh button stays visible but stops reacting, while the
            // overview button gives way to the claim buttons.
            RefreshTask.Interactable = !completed;
        }

        OverviewTask?.SceneObject.SetActive(!completed);
        foreach (var button in CompleteButtons)
        {
            Rebind(button, complete);
            button.SceneObject.SetActive(completed);
        }
    }

    /// <summary>Paints the shown quest's picture; the panel asks only once it is opened, so start-up paints none.</summary>
    public void ShowPicture(IPictureSource pictures)
    {
        if (RawPicture is not null && shown?.PictureHolder.GetPicture() is { } picture)
        {
            RawPicture.Picture = pictures.Get(picture.Name);
        }
    }

    /// <summary>
    /// Cards are displayed again with other quests, so old listeners go first; otherwise one press
    /// would also act on the quests shown before.
    /// </summary>
    private static void Rebind(Button? button, Action action)
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(action);
    }
}
