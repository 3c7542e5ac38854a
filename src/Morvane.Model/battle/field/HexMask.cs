using System.Numerics;
using System.Runtime.CompilerServices;

namespace Morvane.Model.Battle;

/// <summary>A set of a field's hexes by scan index, one bit each; the ring fills work on whole rings at once with it.</summary>
internal sealed class HexMask
{
    private const int BITS = 64;
    private readonly ulong[] words;

    public HexMask(int hexCount) => words = new ulong[WordsFor(hexCount)];

    public static int WordsFor(int hexCount) => (hexCount + BITS - 1) / BITS;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Clear()
    {
        // A loop, not Array.Clear: a mask is a word or two, cleared many times a turn.
        for (var w = 0; w < words.Length; w++)
        {
            words[w] = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index) => words[index >> 6] |= 1UL << (index & (BITS - 1));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Set(int index, bool member)
    {
        var bit = 1UL << (index & (BITS - 1));
        words[index >> 6] = member ? words[index >> 6] | bit : words[index >> 6] & ~bit;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void CopyFrom(HexMask other) => other.words.CopyTo(words, 0);

    /// <summary>Adds the hex when include holds, without a branch: the scans that call it meet unpredictable fields.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void AddIf(int index, bool include) => words[index >> 6] |= (include ? 1UL : 0UL) << (index & (BITS - 1));

    /// <summary>
    /// Becomes the ring after frontier: the neighbours of frontier's hexes that closed does not hold. They are
    /// marked with ring in weights (by scan index) and closed; false when the ring is empty.
    /// </summary>
    public bool BecomeRingAfter(HexMask frontier, ulong[] neighbours, HexMask closed, int[] weights, int ring)
    {
        var count = words.Length;
        for (var v = 0; v < count; v++)
        {
            words[v] = 0;
        }

        for (var w = 0; w < count; w++)
        {
            for (var bits = frontier.words[w]; bits != 0; bits &= bits - 1)
            {
                var first = (w * BITS + BitOperations.TrailingZeroCount(bits)) * count;
                for (var v = 0; v < count; v++)
                {
                    words[v] |= neighbours[first + v];
                }
            }
        }

        var any = 0UL;
        for (var w = 0; w < count; w++)
        {
            var open = words[w] & ~closed.words[w];
            words[w] = open;
            closed.words[w] |= open;
            any |= open;
            for (var bits = open; bits != 0; bits &= bits - 1)
            {
                weights[w * BITS + BitOperations.TrailingZeroCount(bits)] = ring;
            }
        }

        return any != 0;
    }

    /// <summary>The first hex of the set at or after index, in scan order; -1 when there is none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int NextFrom(int index)
    {
        for (var w = index >> 6; w < words.Length; w++)
        {
            var bits = w == index >> 6 ? words[w] & (ulong.MaxValue << (index & (BITS - 1))) : words[w];
            if (bits != 0)
            {
                return w * BITS + BitOperations.TrailingZeroCount(bits);
            }
        }

        return -1;
    }

    /// <summary>Each hex's neighbours as mask words, hex after hex in scan order.</summary>
    public static ulong[] NeighbourWords(Hex[] hexes)
    {
        var count = WordsFor(hexes.Length);
        var table = new ulong[hexes.Length * count];
        for (var i = 0; i < hexes.Length; i++)
        {
            foreach (var neighbour in hexes[i].Neighbours)
            {
                if (neighbour != null)
                {
                    var n = neighbour.Index;
                    table[i * count + n / BITS] |= 1UL << (n % BITS);
                }
            }
        }

        return table;
    }
}
