using Morvane.Controller;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Main;

public sealed class MainInteractor(IMainPresenter presenter) : IMainInteractor
{
    private BattleGroupBuilder? groupBuilderSource;
    private DataSource? dataSource;

    public IMainPresenter Presenter { get; } = presenter;

    public void Configure(BattleGroupBuilder builder, DataSource source)
    {
        groupBuilderSource = builder;
        dataSource = source;
    }

    public void LoadPlayerData()
    {
        var launchedBefore = Services.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE);
        Services.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        Services.Preferences.Flush();
        if (!launchedBefore)
        {
            DataSource.SaveStartingProfile();
        }
    }

    public void GameInitialize()
    {
        Services.Log.Info("GameInitialize...");
        groupBuilderSource?.BuildOpponentGroup();
    }

    public void StoreBattleFlag(bool ranked)
    {
        Services.Preferences.SetInt(ranked ? BattleSetup.RANKED_BATTLE_FLAG : BattleSetup.QUICK_BATTLE_FLAG, 1);
        Services.Preferences.DeleteKey(ranked ? BattleSetup.QUICK_BATTLE_FLAG : BattleSetup.RANKED_BATTLE_FLAG);
    }

    public bool CanStartBattle() => dataSource?.HasBattleGroup() ?? false;

    public int GetProfileData() => dataSource?.GetPlayerRanking().Score ?? 0;

    public (int Mission, int Count) GetCampaignProgress() =>
        dataSource is { } source ? (source.MaxAllowedMissionID, source.CampaignMissionsCount) : (0, 0);
}
