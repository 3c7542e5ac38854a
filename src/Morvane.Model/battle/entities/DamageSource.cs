namespace Morvane.Model.Battle;

/// <summary>What dealt an entity its last damage; the presentation picks its effect by it.</summary>
public enum DamageSource
{
    undefined = 0,
    basic = 1,
    ability = 2,
    mine = 3,
    turret = 4,
    drone = 5,
}
