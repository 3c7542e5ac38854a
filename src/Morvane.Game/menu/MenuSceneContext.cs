using Morvane.App;
using Morvane.Art.Pictures;
using Morvane.Engine.World;
using Morvane.Model;

namespace Morvane.Menu;

/// <summary>What the screens of one menu scene are built with.</summary>
public sealed record MenuSceneContext(ApplicationData? Data, Camera? EnvironmentCamera, bool Autoplay)
{
    public IPictureSource? Pictures => Data?.Pictures;

    /// <summary>The profile quick and ranked opponents are built into: the quick battle's enemy team.</summary>
    public Player Opponent =>
        Data?.AllMissions.FirstOrDefault(mission => mission.Data.Kind == Mission.MissionKind.QuickBattle)?.EnemyTeam ?? new Player();
}
