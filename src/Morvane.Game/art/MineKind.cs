namespace Morvane.Art;

/// <summary>The six mines, numbered as the battle's spawn kinds number them.</summary>
public enum MineKind
{
    Damage = 1,
    DamageArea = 2,
    Stun = 3,
    StunArea = 4,
    Root = 5,
    RootArea = 6,
}
