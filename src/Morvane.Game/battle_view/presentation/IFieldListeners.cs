namespace Morvane.View.Battle;

/// <summary>The scripted scenario hears presses and holds on hexes.</summary>
public interface IScenarioInput
{
    void OnHexPress();

    void OnHexHold();
}

/// <summary>The unit information window, opened by a long press on a hex.</summary>
public interface IUnitDisplay
{
    void Show(HexView h);
}

/// <summary>The battle music moves on to its next loop at every press on the field.</summary>
public interface IMusicMixer
{
    void NextLoop();
}

/// <summary>Says briefly, near the pointer, that a pressed hex lies outside the action's reach.</summary>
public interface IReachNotice
{
    void OutOfReach(HexView h);
}
