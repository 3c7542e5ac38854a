using Morvane.Engine;

namespace Morvane.App;

/// <summary>
/// The game the current flow of execution runs: where class-level look-ups search and create their objects.
/// Kept per flow, so tests running side by side each see their own game.
/// </summary>
public static class RunningGame
{
    private static readonly AsyncLocal<GameHost?> HOST = new();
    private static readonly AsyncLocal<bool> QUITTING = new();

    public static GameHost? Host => HOST.Value;

    /// <summary>True once the running game has begun to end.</summary>
    public static bool IsQuitting
    {
        get => QUITTING.Value;
        set => QUITTING.Value = value;
    }

    public static void Attach(GameHost game)
    {
        HOST.Value = game;
        QUITTING.Value = false;
        game.Quitting += () => QUITTING.Value = true;
    }
}
