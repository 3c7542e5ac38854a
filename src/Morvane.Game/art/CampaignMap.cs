using System.Numerics;
using Morvane.Model;

namespace Morvane.Art;

/// <summary>
/// The campaign map's frame of reference: 1000 × 600 units, the origin at the bottom left as missions give their
/// pin positions, drawn as a picture whose pixel rows run from the top.
/// </summary>
public static class CampaignMap
{
    public const int WIDTH = 1000;
    public const int HEIGHT = 600;

    /// <summary>Where a mission's pin stands on the map picture, in pixels from its top left.</summary>
    public static Vector2 PinPoint(MissionData mission) => PinPoint(mission.MapPosition.X, mission.MapPosition.Y);

    public static Vector2 PinPoint(int x, int y) => new(Math.Clamp(x, 0, WIDTH), HEIGHT - Math.Clamp(y, 0, HEIGHT));

    /// <summary>The look of a mission's pin: the boss keeps its own until beaten.</summary>
    public static PinLook LookOf(MissionData mission, bool complete, bool open) => complete
        ? PinLook.Done
        : mission.Kind == Mission.MissionKind.BossFight ? PinLook.Boss : open ? PinLook.Active : PinLook.Closed;

    /// <summary>Only campaign missions have pins; ranked and quick battles sit at 0, 0 off the map.</summary>
    public static bool HasPin(MissionData mission) => mission.Kind is Mission.MissionKind.Common or Mission.MissionKind.BossFight;
}

/// <summary>How a mission's pin looks on the campaign map; the picture is "pin/&lt;look&gt;" in lower case.</summary>
public enum PinLook
{
    Done,
    Active,
    Closed,
    Boss,
}
