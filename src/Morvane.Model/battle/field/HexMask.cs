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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void AddAll(HexMask other)
    {
        for (var w = 0; w < words.Length; w++)
        {
            words[w] |= other.words[w];
        }
    }

    /// <summary>Removes other's hexes; true when any hex is left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool RemoveAndAny(HexMask other)
    {
        var any = 0UL;
        for (var w = 0; w < words.Length; w++)
        {
            words[w] &= ~other.words[w];
            any |= words[w];
        }

        return any != 0;
    }

    /// <summary>Becomes the union of the neighbours of source's hexes; neighbours holds each hex's neighbour words in scan order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetToNeighboursOf(HexMask source, ulong[] neighbours)
    {
        Clear();
        var count = words.Length;
        for (var w = 0; w < count; w++)
        {
            for (var bits = source.words[w]; bits != 0; bits &= bits - 1)
            {
                var first = (w * BITS + BitOperations.TrailingZeroCount(bits)) * count;
                for (var v = 0; v < count; v++)
                {
                    words[v] |= neighbours[first + v];
                }
            }
        }
    }

    /// <summary>Gives every hex of the set the weight, in the field's weights by scan index.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void MarkWith(int[] weights, int weight)
    {
        for (var w = 0; w < words.Length; w++)
        {
            for (var bits = words[w]; bits != 0; bits &= bits - 1)
            {
                weights[w * BITS + BitOperations.TrailingZeroCount(bits)] = weight;
            }
        }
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
