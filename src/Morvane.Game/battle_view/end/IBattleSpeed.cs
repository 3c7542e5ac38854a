namespace Morvane.View.Battle;

/// <summary>The battle's speed as the HUD and the end screen change it.</summary>
public interface IBattleSpeed
{
    /// <summary>The end of the battle: normal speed from here on.</summary>
    void ResetToNormal();
}
