using Morvane.Model;

namespace Morvane.Controller;

/// <summary>A part of the battle presentation that reads the battle through the data bridge (skill bar, HUD, unit display).</summary>
public interface IBattleDataReader
{
    void Init(DataTransfer data);
}

/// <summary>The end-of-battle presentation, told which sides fight before the first event.</summary>
public interface IBattleEndPresentation
{
    void Init(IUnitsData data, int humanPlayerId, int enemyPlayerId);

    /// <summary>The battle stopped making progress and ended with no winner.</summary>
    void ShowDraw();
}

/// <summary>Plays a mission's scripted battle steps.</summary>
public interface IScenarioSequence
{
    void StartSequence(Scenario scenario);
}
