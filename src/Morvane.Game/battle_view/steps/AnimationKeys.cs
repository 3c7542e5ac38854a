namespace Morvane.View.Battle;

/// <summary>Animation triggers of a unit view, fired by member name.</summary>
public enum TriggerKeys
{
    none = 0,
    idle = 1,
    shoot = 2,
    move = 3,
    die = 4,
    die2 = 5,
    hit = 6,
    victory = 7,
    skillMass = 8,
    skillAOE = 9,
    skillSolo = 10,
    skillSolo2 = 11,
}

/// <summary>Animation flags of a unit view, set by member name.</summary>
public enum BoolKeys
{
    none = 0,
    pistol = 1,
}

/// <summary>What happened to a buff, as the buff step records it.</summary>
public enum EventType
{
    apply = 0,
    remove = 1,
    tick = 2,
}
