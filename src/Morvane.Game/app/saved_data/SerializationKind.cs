namespace Morvane.App;

public sealed partial class PlayerData
{
    /// <summary>The kinds of saved data; the numbers are part of the saved game's vocabulary.</summary>
    public enum SerializationKind
    {
        Quests = 0,
        Currency = 1,
        Campaign = 2,
        Heroes = 3,
        BattleGroup = 4,
        AvailableInventory = 5,
        EntitiesProgress = 6,
        Cases = 7,
        None = 8,
        Ranking = 9,
    }
}
