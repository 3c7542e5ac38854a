namespace Morvane.Platform;

/// <summary>A uniform random generator with the game's two primitives.</summary>
public interface IRandomGenerator
{
    /// <summary>An integer in [min, max); min when max &lt;= min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value();

    /// <summary>Restarts the sequence from a seed.</summary>
    void InitState(int seed);
}
