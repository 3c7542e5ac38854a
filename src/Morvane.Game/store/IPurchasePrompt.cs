namespace Morvane.Store;

/// <summary>Where the stand-in store asks the player to confirm a purchase and shows it running.</summary>
public interface IPurchasePrompt
{
    /// <summary>Asks to confirm; <paramref name="answer"/> gets true for a confirmed purchase, false for a refusal.</summary>
    void Ask(StoreProduct product, Action<bool> answer);

    /// <summary>Shows how a confirmed purchase ended, until the prompt is closed.</summary>
    void ShowOutcome(string outcome);

    /// <summary>The purchase has been settled: the prompt goes away.</summary>
    void Close();
}

/// <summary>Runs an action after some real time, whatever the game's speed.</summary>
public interface IStoreTimer
{
    void After(float seconds, Action action);
}
