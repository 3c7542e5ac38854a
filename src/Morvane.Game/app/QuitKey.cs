using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.App;

/// <summary>Esc quits the game from any scene.</summary>
public sealed class QuitKey : Component
{
    protected override void OnUpdate()
    {
        if (Host.Keyboard.WentDown(Key.Escape))
        {
            Host.Quit();
        }
    }
}
