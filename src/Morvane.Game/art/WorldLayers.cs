using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Art;

/// <summary>What the window's cameras draw: objects left on the engine's default layer and the game's world.</summary>
public static class WorldLayers
{
    public static readonly IReadOnlyList<string> Window = [Layers.DEFAULT, SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME];
}
