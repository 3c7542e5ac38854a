/*
 * Carries a mission's values behind read-only properties; after construction only the map position
 * has a setter, which Mission.SetCoord calls.
 */
namespace Morvane.Model;

/// <summary>Identity, kind, text and campaign map pin of a mission. A value record.</summary>
public record struct MissionData
{
    private int id;
    private Mission.MissionKind kind;
    private string description;
    private int xMapPosition;
    private int yMapPosition;

    public MissionData(int id, Mission.MissionKind kind, string description = "", int xMapPosition = 0, int yMapPosition = 0)
    {
        this.id = id;
        this.kind = kind;
        this.description = description;
        this.xMapPosition = xMapPosition;
        this.yMapPosition = yMapPosition;
    }

    public readonly int ID => id;
    public readonly Mission.MissionKind Kind => kind;
    /// <summary>
    /// A default record skips the constructor and leaves the text null, which reads as empty here.
    /// </summary>
    public readonly string Description => description ?? string.Empty;
    public readonly (int X, int Y) MapPosition => (xMapPosition, yMapPosition);

    /// <summary>
    /// Changes the instance it is called on; Mission.Data returns a copy, so the call must reach
    /// Mission's own field.
    /// </summary>
    internal void SetMapPosition(int x, int y)
    {
        xMapPosition = x;
        yMapPosition = y;
    }
}
