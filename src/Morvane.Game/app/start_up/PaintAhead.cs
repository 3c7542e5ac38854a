using Morvane.Engine.Objects;

namespace Morvane.App;

/// <summary>Starts painting the catalogue's pictures ahead on the menu's second frame, once its first is on screen.</summary>
public sealed class PaintAhead : Component
{
    /// <summary>Set in the scene: whose pictures to paint.</summary>
    public ApplicationData? Data { get; set; }

    protected override void OnUpdate()
    {
        Data?.PaintAhead();
        Enabled = false;
    }
}
