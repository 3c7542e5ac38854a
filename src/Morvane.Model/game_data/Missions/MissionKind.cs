namespace Morvane.Model;

public partial class Mission
{
    /// <summary>Common and boss fights form the campaign; the first mission of each other kind serves all such battles.</summary>
    public enum MissionKind
    {
        Common = 0,
        BossFight = 1,
        RankedMatchMaking = 2,
        QuickBattle = 3,
    }
}
