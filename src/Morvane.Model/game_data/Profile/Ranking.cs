namespace Morvane.Model;

/// <summary>The rank score; subscribers hear of every write, also one that changes nothing.</summary>
public sealed class Ranking(int score = 0, int maxScore = Ranking.MAX_SCORE_LIMIT)
    : BoundedAmount(score, maxScore, MAX_SCORE_LIMIT)
{
    public const int MAX_SCORE_LIMIT = 20_000;

    public event Action<int>? OnRankChange;

    public int Score
    {
        get => Current;
        set
        {
            // Stored first: with no subscriber a conditional call would skip the store as well.
            var stored = Store(value);
            OnRankChange?.Invoke(stored);
        }
    }

    public int MaxScore => Maximum;
}
