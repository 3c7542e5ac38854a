using Morvane.Advertisements;
using Morvane.Game.Tests.Menu;
using Morvane.Menu;
using Morvane.Menu.CaseOverview;
using Morvane.Menu.Popups;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Game.Tests.Cases;

/// <summary>The shipped game's menu brought to its case screens, with the taps a player makes there and what they change.</summary>
internal sealed class CaseRun : IDisposable
{
    /// <summary>Seconds enough for the lid, the light and every flying shard.</summary>
    public const double OPENING_SECONDS = 3.0;

    public CaseRun(IPreferenceStore? preferences = null) => Menu = new MenuRun(preferences: preferences);

    public MenuRun Menu { get; }

    public CaseOverviewViewController Overview => Menu.Screen<CaseOverviewViewController>(ScreenID.CaseOverview);

    public ManualDeviceClock Clock => (ManualDeviceClock)Menu.Run.Platform.Clock;

    public Player Player => Menu.Data.Player;

    public Case CaseOf(Case.CaseID id) => Menu.Data.AllCases.Single(entry => entry.Data.ID == id);

    /// <summary>Every shard the player's heroes and items hold, by entity.</summary>
    public Dictionary<(Shard.ShardKind, int), int> Shards() =>
        Menu.Data.AllHeroes.Select(hero => ((Shard.ShardKind.Hero, hero.ID), hero.Data.CurrentShards))
            .Concat(Menu.Data.AllChips.Concat(Menu.Data.AllGuns).Concat(Menu.Data.AllImplants).Select(item => ((Shard.ShardKind.Item, item.ID), item.Data.CurrentShards)))
            .ToDictionary(pair => pair.Item1, pair => pair.Item2);

    public int ShardTotal() => Shards().Values.Sum();

    /// <summary>The saved files, read back as they are on disk.</summary>
    public Dictionary<string, string> SavedFiles() =>
        Directory.GetFiles(Menu.Run.Folder, "*.txt", SearchOption.AllDirectories).ToDictionary(path => Path.GetFileName(path), File.ReadAllText);

    public CaseOverviewViewController OpenOverview(Case.CaseID id)
    {
        var top = Menu.Navigation.TopViewController!;
        Assert.NotNull(CaseOverviewViewController.Open(top, id));
        Menu.Run.Game.Step();
        return Overview;
    }

    public void Buy()
    {
        Menu.Click(Overview.UnlockButton!);
        var confirm = Menu.Popups.GetPopup<ConfirmationPopup>();
        Assert.True(confirm.IsVisible(), "the purchase asks for confirmation");
        Menu.Click(confirm.OK!);
    }

    /// <summary>Taps the case in its model view.</summary>
    public void TapCase()
    {
        var view = Overview.ObjectView!.SceneObject.FindChild("CaseView")!.FindChild("ModelView")!;
        Menu.Click(view);
    }

    public void Open()
    {
        TapCase();
        Menu.Run.Game.StepSeconds(OPENING_SECONDS);
    }

    public RewardPopup Rewards => Menu.Popups.GetPopup<RewardPopup>();

    public void Dispose() => Menu.Dispose();
}

/// <summary>Videos that end as told, counting the requests.</summary>
internal sealed class ScriptedVideos(Action<IRewardNotifier> outcome) : ICaseVideos
{
    public int GoldRequests { get; private set; }

    public int FreeCaseRequests { get; private set; }

    public static ScriptedVideos Finishing(RewardType reward) => new(notifier => notifier.NotifyReward(reward));

    public void ShowGoldVideo(IRewardNotifier notifier)
    {
        GoldRequests++;
        outcome(notifier);
    }

    public void ShowFreeCaseVideo(IRewardNotifier notifier)
    {
        FreeCaseRequests++;
        outcome(notifier);
    }
}
