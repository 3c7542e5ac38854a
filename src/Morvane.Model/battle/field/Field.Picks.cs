using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>Choosing hexes from the weight map, and the path back down the weights of a ring fill.</summary>
public partial class Field
{
    // Picks of the smallest weight start from this best value, so weights of 99 and more never win.
    private const int SMALLEST_WEIGHT_BOUND = 99;

    public Hex? GetNotZero()
    {
        foreach (var hex in scanOrder)
        {
            if (hex.Weight > 0)
            {
                return hex;
            }
        }

        return null;
    }

    public Hex? GetPossibleTargetHex() => GetNotZero();

    public Hex? GetNotZeroRandom()
    {
        var marked = new List<Hex>();
        foreach (var hex in scanOrder)
        {
            if (hex.Weight > 0)
            {
                marked.Add(hex);
            }
        }

        return marked.Count == 0 ? null : marked[Services.RandomSource.Fresh().Range(0, marked.Count)];
    }

    public Hex? GetSmallestWeightNotZero() => SmallestPositiveWeight(_ => true);

    public Hex? GetNearestAITarget() => SmallestPositiveWeight(h => h.TargetForAI);

    public Hex GetLargestWeight()
    {
        var best = hexArray[0, 0];
        foreach (var hex in scanOrder)
        {
            if (hex.Weight > best.Weight)
            {
                best = hex;
            }
        }

        return best;
    }

    public bool IsActionPossible(bool byOcupation)
    {
        foreach (var hex in scanOrder)
        {
            if (hex.Weight > 0 && (!byOcupation || hex.Occupier != null))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The walk from the hex next to the ring fill's start up to end. Each step back takes the last
    /// neighbour in slot order one weight lower; where none is, the walk stays on its hex.
    /// </summary>
    public List<Hex> GetPath(Hex end)
    {
        var path = new List<Hex> { end };
        var current = end;
        for (var weight = end.Weight; weight > 1; weight--)
        {
            var candidate = current;
            foreach (var neighbour in current.Neighbours)
            {
                if (neighbour != null && neighbour.Weight == weight - 1)
                {
                    candidate = neighbour;
                }
            }

            current = candidate;
            path.Add(current);
        }

        path.Reverse();
        return path;
    }

    private Hex? SmallestPositiveWeight(Func<Hex, bool> eligible)
    {
        Hex? best = null;
        var bestWeight = SMALLEST_WEIGHT_BOUND;
        foreach (var hex in scanOrder)
        {
            if (hex.Weight > 0 && hex.Weight < bestWeight && eligible(hex))
            {
                best = hex;
                bestWeight = hex.Weight;
            }
        }

        return best;
    }
}
