namespace Morvane.Model.Battle;

/// <summary>The kind of every summoned entity, reported with its creation; the presentation picks the model by it.</summary>
public enum SpawnTypes
{
    turret = 0,
    mineD = 1,
    mineD_AOE = 2,
    mineStun = 3,
    mineStun_AOE = 4,
    mineRoot = 5,
    mineRoot_AOE = 6,
    unitFast = 7,
    unitRegular = 8,
    medkit = 9,
}
