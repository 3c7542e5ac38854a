namespace Morvane.View.Battle;

/// <summary>Something that stops the turn countdown while it lasts: the pause menu, a scenario step that keeps the field, the unit window.</summary>
public interface ICountdownHold
{
    bool HoldsCountdown { get; }
}
