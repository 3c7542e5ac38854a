using Morvane.Engine;

namespace Morvane.App;

/// <summary>
/// The game the current flow of execution runs: where class-level look-ups search and create their objects.
/// Kept per flow, so tests running side by side each see their own game.
/// </summary>
public static class RunningGame
{
    private static readonly AsyncLocal<GameHost?> host = new();
    private static readonly AsyncLocal<bool> quitting = new();

    public static GameHost? Host => host.Value;

    /// <summary>True once the running game has begun to end.</summary>
    public static bool IsQuitting
    {
        get => quitting.Value;
        set => quitting.Value = value;
    }

    public static void Attach(GameHost game)
    {
        host.Value = game;
        quitting.Value = false;
        game.Quitting += () => quitting.Value = true;
    }
}
