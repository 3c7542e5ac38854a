namespace Morvane.Model.Battle;

/// <summary>The positions in a unit's behaviour list: movement first, the gun's attack next, the skills after it.</summary>
public static class BehaviourSlot
{
    public const int MOVEMENT = 0;
    public const int ATTACK = 1;
    public const int FIRST_SKILL = 2;
}
