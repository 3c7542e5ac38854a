using System.Numerics;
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

    /// <summary>One of the marked hexes, each as likely; counted first and walked to, so no list is built.</summary>
    public Hex? GetNotZeroRandom()
    {
        var count = CountMarked();

        if (count == 0)
        {
            return null;
        }

        var pick = Services.RandomSource.FreshRange(0, count);
        for (var i = 0; i < weights.Length; i++)
        {
            if (weights[i] > 0 && pick-- == 0)
            {
                return scanOrder[i];
            }
        }

        return null;
    }

    /// <summary>How many hexes carry a positive weight, a vector of weights at a time.</summary>
    private int CountMarked()
    {
        var marks = weights.AsSpan();
        var negatives = Vector<int>.Zero;
        var i = 0;
        for (; i <= marks.Length - Vector<int>.Count; i += Vector<int>.Count)
        {
            // A lane that holds is all ones, -1.
            negatives += Vector.GreaterThan(new Vector<int>(marks[i..]), Vector<int>.Zero);
        }

        var count = -Vector.Sum(negatives);
        for (; i < marks.Length; i++)
        {
            count += marks[i] > 0 ? 1 : 0;
        }

        return count;
    }

    public Hex? GetSmallestWeightNotZero() => SmallestPositiveWeight(onlyAITargets: false);

    public Hex? GetNearestAITarget() => SmallestPositiveWeight(onlyAITargets: true);

    public Hex GetLargestWeight()
    {
        var best = scanOrder[0];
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
    public List<Hex> GetPath(Hex end) => GetPath(end, new List<Hex>());

    /// <summary>The same walk written into path, which is emptied first; the turn's buffers are reused this way.</summary>
    public List<Hex> GetPath(Hex end, List<Hex> path)
    {
        path.Clear();
        path.Add(end);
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

    private Hex? SmallestPositiveWeight(bool onlyAITargets)
    {
        var best = -1;
        var bestWeight = SMALLEST_WEIGHT_BOUND;
        var targets = cells.TargetsForAI;
        // Without branches: which hex wins is data the processor cannot guess.
        for (var i = 0; i < weights.Length; i++)
        {
            var weight = weights[i];
            var better = (weight > 0) & (weight < bestWeight) & (targets[i] | !onlyAITargets);
            best = better ? i : best;
            bestWeight = better ? weight : bestWeight;
        }

        return best < 0 ? null : scanOrder[best];
    }
}
