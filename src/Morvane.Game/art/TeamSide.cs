namespace Morvane.Art;

/// <summary>Which side an entity fights for, as the art marks it: the player's or the computer's.</summary>
public enum TeamSide
{
    Human,
    Computer,
}
