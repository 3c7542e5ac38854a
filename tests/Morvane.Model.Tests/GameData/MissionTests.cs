/*
 * Checks a mission's stored completion flag, its map position and its obstacle hexes. Completion
 * lives in the preference store under the mission's name, and random obstacles come from the
 * random generator. Both are reached through Services, so a test installs its own pair with Use
 * before touching those members. Fixed obstacles bypass the generator once RandomObstacles is off.
 */
using Morvane.Platform;

namespace Morvane.Model.Tests.GameData;

public class MissionTests
{
    private const string NAME = "Mission_3";

    private static Mission NewMission() => new(NAME, new MissionData(3, Mission.MissionKind.Common, "Hold the bridge", 4, 7));

    /// <summary>
    /// Hold the returned handle in a using declaration, so that the replaced services last for the
    /// test and end with it. Without a given store the mission starts from a new one.
    /// </summary>
    private static IDisposable Use(IRandomGenerator random, InMemoryPreferenceStore? preferences = null) =>
        Services.Use(PlatformServices.CreateForTests() with { Random = random, Preferences = preferences ?? new InMemoryPreferenceStore() });

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Completion_reads_only_a_stored_one_as_complete(int? stored, bool complete)
    {
        var preferences = new InMemoryPreferenceStore();
        // Null stands for a key that was never written, which is a different case from a stored 0
        // even though both read as incomplete.
        if (stored is { } value)
        {
            preferences.SetInt(NAME, value);
        }

        using var _ = Use(new ScriptedRandom(), preferences);

        Assert.Equal(complete, NewMission().IsComplete);
    }

    [Fact]
    public void Completion_is_written_as_one_or_zero_under_the_mission_name()
    {
        var preferences = new InMemoryPreferenceStore();
        using var _ = Use(new ScriptedRandom(), preferences);
        var mission = NewMission();

        mission.IsComplete = true;
        Assert.Equal(1, preferences.GetInt(NAME, -1));
        Assert.True(mission.IsComplete);

        mission.IsComplete = false;
        // The fallback of -1 separates a written 0 from a missing key; clearing completion keeps
        // the key.
        Assert.Equal(0, preferences.GetInt(NAME, -1));
        Assert.False(mission.IsComplete);
    }

    [Fact]
    public void Data_is_a_copy_and_set_coord_moves_the_pin()
    {
        var mission = NewMission();
        // Taken before SetCoord, so this copy must still show (4, 7) afterwards.
        var data = mission.Data;

        mission.SetCoord(9, 2);

        Assert.Equal((3, Mission.MissionKind.Common, "Hold the bridge"), (data.ID, data.Kind, data.Description));
        Assert.Equal((4, 7), data.MapPosition);
        Assert.Equal((9, 2), mission.Data.MapPosition);
    }

    [Fact]
    public void Random_obstacles_are_four_draws_in_the_middle_columns_with_repeats_dropped()
    {
        // x from 1..5 and y from 0..4, drawn x first; the third hex repeats the first.
        using var _ = Use(new ScriptedRandom(1, 0, 5, 4, 1, 0, 3, 2));

        Assert.Equal([(1, 0), (5, 4), (3, 2)], NewMission().ObstaclesCoord);
    }

    [Fact]
    public void Every_read_of_random_obstacles_draws_anew()
    {
        // One read consumes eight draws, an x and a y for four hexes. The first eight numbers give
        // (1, 0) four times and collapse to one hex, and the next eight do the same with (2, 3).
        using var _ = Use(new ScriptedRandom(1, 0, 1, 0, 1, 0, 1, 0, 2, 3, 2, 3, 2, 3, 2, 3));
        var mission = NewMission();

        Assert.Equal([(1, 0)], mission.ObstaclesCoord);
        Assert.Equal([(2, 3)], mission.ObstaclesCoord);
    }

    [Fact]
    public void Fixed_obstacles_are_read_as_given()
    {
        // With an empty script a draw would answer the lowest values, so drawn obstacles would
        // come out as (1, 0) and not match the fixed list.
        var random = new ScriptedRandom();
        using var _ = Use(random);
        var mission = NewMission();
        mission.RandomObstacles = false;
        mission.ObstaclesCoord = [(2, 2), (3, 1)];

        Assert.Equal([(2, 2), (3, 1)], mission.ObstaclesCoord);
    }
}
