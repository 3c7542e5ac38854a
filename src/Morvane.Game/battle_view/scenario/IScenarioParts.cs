namespace Morvane.View.Battle;

/// <summary>The dialogue panel of a scenario: a line of text, and a wait for the next tap.</summary>
public interface IDialogue
{
    bool IsShown { get; }

    void Show(string message);

    void Hide();

    /// <summary>Calls back on the first press after the frame in which it was asked for.</summary>
    void WaitingForTap(Action tapped);
}

/// <summary>The interface buttons a scenario step can point at, by index, and the cover over the skill buttons.</summary>
public interface ILockUI
{
    /// <summary>Highlights the button; false, with nothing highlighted or covered, when it is not shown.</summary>
    bool Highlight(int number);

    void LockAll();

    void UnlockAll();
}

/// <summary>The field's part of a scenario: locking every hex, or all but one that carries the marker.</summary>
public interface IScenarioField
{
    void LockAll();

    void UnlockAll();

    void HighlightHex(int x, int y);
}
