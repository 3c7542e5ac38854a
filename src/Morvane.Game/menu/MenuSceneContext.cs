using Morvane.App;
using Morvane.Art.Pictures;
using Morvane.Engine.World;
using Morvane.Model;

namespace Morvane.Menu;

/// <summary>What the screens of one menu scene are built with.</summary>
public sealed record MenuSceneContext(ApplicationData? Data, Camera? EnvironmentCamera, bool Autoplay)
{
    public IPictureSource? Pictures => Data?.Pictures;

    /// <inheritdoc cref="ApplicationData.Opponent"/>
    public Player Opponent => Data?.Opponent ?? new Player();
}
