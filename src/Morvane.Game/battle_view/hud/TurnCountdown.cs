namespace Morvane.View.Battle;

/// <summary>
/// The time a player has for a turn, counted on real seconds handed in by its owner, so the battle speed
/// never shortens it. It runs out once; a held countdown keeps its time.
/// </summary>
public sealed class TurnCountdown(float timeForTurn)
{
    private float elapsed;

    public float TimeForTurn { get; } = Math.Max(0f, timeForTurn);

    public bool IsRunning { get; private set; }

    /// <summary>Whole seconds left, as the label shows them.</summary>
    public int SecondsLeft => (int)TimeForTurn - (int)elapsed;

    /// <summary>The share of the turn's time left, 1 at the start and 0 when it has run out.</summary>
    public float ShareLeft => TimeForTurn <= 0f ? 0f : Math.Clamp(1f - elapsed / TimeForTurn, 0f, 1f);

    public void Start()
    {
        elapsed = 0f;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>True in the one call in which the time runs out; a held countdown does not move.</summary>
    public bool Advance(float realSeconds, bool held)
    {
        if (!IsRunning || held)
        {
            return false;
        }

        elapsed += Math.Max(0f, realSeconds);
        if (elapsed < TimeForTurn)
        {
            return false;
        }

        IsRunning = false;
        return true;
    }
}
