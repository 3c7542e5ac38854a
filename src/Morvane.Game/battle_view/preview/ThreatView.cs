using Morvane.App;
using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// Shows on the field every hex the computer's units can shoot at on their next turn, shaded by how many
/// can: while Alt is held, or while the HUD's toggle is on. It is worked out again whenever the queue has
/// shown the latest moves.
/// </summary>
public sealed class ThreatView : Component
{
    private IBattleHudData? data;
    private bool shown;
    private bool wasIdle;

    public FieldOverlay? Overlay { get; set; }

    public VisualiseQueue? Queue { get; set; }

    public int HumanPlayerId { get; set; }

    public bool Toggled { get; private set; }

    public bool IsShown => shown;

    /// <summary>The shading comes on, by a held key or the toggle.</summary>
    public event Action? Shown;

    public void Init(IBattleHudData hudData) => data = hudData;

    public void Toggle() => Toggled = !Toggled;

    /// <summary>The HUD hides at the end of the battle: the shading goes with it.</summary>
    protected override void OnDisable()
    {
        shown = false;
        Overlay?.ShowThreats(null);
    }

    protected override void OnUpdate()
    {
        var wanted = data is not null && (Toggled || (Host.IsDown(GameControls.THREATS_HELD) && Host.Overlays.Count == 0));
        var idle = Queue is not { InProgress: true };
        if (wanted == shown && !(wanted && idle && !wasIdle))
        {
            wasIdle = idle;
            return;
        }

        wasIdle = idle;
        var appears = wanted && !shown;
        shown = wanted;
        Overlay?.ShowThreats(wanted ? data!.ThreatsAgainst(HumanPlayerId) : null);
        if (appears)
        {
            Shown?.Invoke();
        }
    }
}
