namespace Morvane.Model.Battle;

/// <summary>The values of <see cref="IBehaviourType.GetBehaviourType"/>: how the presentation highlights an action's targets.</summary>
public static class HighlightKind
{
    public const int NONE = 0;
    public const int MOVEMENT = 1;
    public const int HARMFUL = 2;
    public const int HELPFUL = 3;
    public const int SUMMON = 4;
}
