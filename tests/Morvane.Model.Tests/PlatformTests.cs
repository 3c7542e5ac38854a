/*
 * Checks the platform services: random generators, the ambient Services scope and preference
 * storage. Random tests compare generators built from equal seeds, so they repeat exactly. The
 * scope test swaps the current services and expects them back on disposal. The preference tests
 * cover conversion between kinds, then the store's answer when a stored value has another kind.
 */
using Morvane.Platform;

namespace Morvane.Model.Tests;

public class PlatformTests
{
    /// <summary>
    /// An empty or reversed interval answers its lower argument instead of raising, so callers may
    /// pass a count of zero as the upper bound.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void Range_with_empty_interval_gives_min(int min, int max)
    {
        Assert.Equal(min, new SystemRandomGenerator(7).Range(min, max));
    }

    [Fact]
    public void Range_excludes_upper_bound_and_value_stays_in_unit_interval()
    {
        var random = new SystemRandomGenerator(11);
        var seen = new HashSet<int>();
        // With three possible results, 2000 draws are ample to meet 0, 1 and 2; the fixed seed
        // keeps the outcome the same on each run.
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(0, 3));
            var v = random.Value();
            Assert.InRange(v, 0f, 1f);
        }
        Assert.Equal(new[] { 0, 1, 2 }, seen.OrderBy(x => x));
    }

    [Fact]
    public void Seeded_sequences_repeat()
    {
        var a = new DeterministicRandomSource(42);
        var b = new DeterministicRandomSource(42);
        // Successive Fresh calls are compared pairwise, so the sources must agree on the whole
        // series of generators, not just the first.
        for (var i = 0; i < 5; i++)
            Assert.Equal(a.Fresh().Range(0, 1000), b.Fresh().Range(0, 1000));
    }

    [Fact]
    public async Task Scoped_services_stay_with_their_flow_and_restore()
    {
        var outer = Services.Current;
        var services = PlatformServices.CreateForTests();
        using (Services.Use(services))
        {
            // The continuation may resume on another thread, so the scope has to follow the
            // asynchronous flow and not the thread.
            await Task.Yield();
            Services.Log.Warning("scoped");
            Assert.Same(services, Services.Current);
        }
        Assert.Same(outer, Services.Current);
        Assert.True(((MemoryLog)services.Log).Contains("scoped"));
    }

    /// <summary>
    /// A null expectation means the conversion must be refused. Nothing is rounded: "3.0" becomes 3
    /// but "3.5" fails. 2147483648 is one above the largest int, while its negative is exactly
    /// int.MinValue. 16777217 is 2^24 + 1, which a float cannot hold, so it is refused where
    /// 16777216 passes. An int is not turned into text.
    /// </summary>
    public static TheoryData<PreferenceValue, PreferenceKind, PreferenceValue?> Conversions => new()
    {
        { PreferenceValue.Of("12345"), PreferenceKind.Int, PreferenceValue.Of(12345) },
        { PreferenceValue.Of(" -7 "), PreferenceKind.Int, PreferenceValue.Of(-7) },
        { PreferenceValue.Of("3.0"), PreferenceKind.Int, PreferenceValue.Of(3) },
        { PreferenceValue.Of("3.5"), PreferenceKind.Int, null },
        { PreferenceValue.Of("2147483648"), PreferenceKind.Int, null },
        { PreferenceValue.Of("lots"), PreferenceKind.Int, null },
        { PreferenceValue.Of(""), PreferenceKind.Int, null },
        { PreferenceValue.Of(3f), PreferenceKind.Int, PreferenceValue.Of(3) },
        { PreferenceValue.Of(-2147483648f), PreferenceKind.Int, PreferenceValue.Of(int.MinValue) },
        { PreferenceValue.Of(2147483648f), PreferenceKind.Int, null },
        { PreferenceValue.Of(0.5f), PreferenceKind.Int, null },
        { PreferenceValue.Of(float.NaN), PreferenceKind.Int, null },
        { PreferenceValue.Of(16777216), PreferenceKind.Float, PreferenceValue.Of(16777216f) },
        { PreferenceValue.Of(16777217), PreferenceKind.Float, null },
        { PreferenceValue.Of("0.25"), PreferenceKind.Float, PreferenceValue.Of(0.25f) },
        { PreferenceValue.Of(5), PreferenceKind.String, null },
        { PreferenceValue.Of(12), PreferenceKind.Int, PreferenceValue.Of(12) },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void A_preference_of_another_kind_is_read_only_when_it_converts_exactly(PreferenceValue stored, PreferenceKind asked, PreferenceValue? expected)
    {
        Assert.Equal(expected.HasValue, stored.TryAs(asked, out var converted));
        // After a refusal the out value is not checked, so callers should rely on the returned
        // flag.
        if (expected is { } value)
        {
            Assert.Equal(value, converted);
        }
    }

    [Fact]
    public void Preference_of_another_kind_answers_the_default()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("a", 5);
        Assert.Equal(5, store.GetInt("a"));
        // The stored int does not convert to text, so the caller's default is returned although
        // the key exists.
        Assert.Equal("x", store.GetString("a", "x"));
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
    }

    [Fact]
    public void A_seeded_run_keeps_its_sequence_when_the_game_restarts_the_generator_from_the_clock()
    {
        var plain = new SystemRandomGenerator(7);
        var seeded = new ReproducibleRandomGenerator(7);
        // ToList draws the six numbers at once, giving the uninterrupted sequence to compare with.
        var expected = Enumerable.Range(0, 6).Select(_ => plain.Range(0, 1000)).ToList();

        var drawn = new List<int> { seeded.Range(0, 1000), seeded.Range(0, 1000) };
        // The reseed must have no effect: the four draws after it have to be numbers three to six
        // of seed 7's sequence.
        seeded.InitState(431);
        drawn.AddRange(Enumerable.Range(0, 4).Select(_ => seeded.Range(0, 1000)));

        Assert.Equal(expected, drawn);
    }
}
