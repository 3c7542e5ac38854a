namespace Morvane.Model.Battle;

/// <summary>The values of <see cref="IBehaviourType.GetBehaviourType"/>: how the presentation highlights an action's targets.</summary>
public static class HighlightKind
{
    public const int NONE = 0;
    public const int MOVEMENT = 1;
    public const int HARMFUL = 2;
    public const int HELPFUL = 3;
    public const int SUMMON = 4;

    /// <summary>How many kinds there are; looks indexed by kind have this length.</summary>
    public const int COUNT = 5;

    /// <summary>A kind outside the list shows as none.</summary>
    public static int Valid(int kind) => kind is >= NONE and < COUNT ? kind : NONE;

    /// <summary>Whether the kind aims at an occupant (an attack, a help or a summon) rather than at a walk.</summary>
    public static bool TargetsOccupants(int kind) => kind >= HARMFUL && kind < COUNT;
}
