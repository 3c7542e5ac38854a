/*
 * Builds burst effects and state marks on the fixture's stage and checks how they look and end.
 * Bursts are run by stepping the headless game's clock, and their BurstEnd decides whether they
 * switch off, loop or destroy themselves. State marks are compared without stepping, by their
 * compositions. xUnit makes a new instance of the class for each test case, so no effect or clock
 * time carries over.
 */
using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Game.Tests.Art;

public sealed class EffectModelsTests : IDisposable
{
    private readonly ArtFixture art = new();

    public static TheoryData<string, float> Bursts => new()
    {
        { "hit", EffectModels.HIT_LENGTH },
        { "death", EffectModels.DEATH_LENGTH },
        { "muzzle", EffectModels.MUZZLE_FLASH_LENGTH },
        { "spawn", EffectModels.SPAWN_LENGTH },
        { "sparkle", EffectModels.SPARKLE_LENGTH },
        { "pulse", EffectModels.PULSE_LENGTH },
    };

    public void Dispose() => art.Dispose();

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_plays_for_its_length_then_switches_off_and_starts_over_when_shown_again(string kind, float length)
    {
        // Deactivate is needed here, because the object has to outlive its end to be shown again
        // below.
        var effect = Build(kind, BurstEnd.Deactivate);
        var start = Snapshot(effect);

        art.Game.StepSeconds(length / 2f);
        Assert.True(effect.ActiveSelf);
        Assert.NotEqual(start, Snapshot(effect));

        // The extra 0.05 s carries the clock past the end, so the check does not depend on landing
        // exactly on it.
        art.Game.StepSeconds(length / 2f + 0.05f);
        Assert.False(effect.ActiveSelf);

        effect.SetActive(true);
        // No step runs between SetActive and this snapshot, so activation itself must put
        // positions, scales and alphas back.
        Assert.Equal(start, Snapshot(effect));
    }

    [Fact]
    public void A_looping_burst_keeps_playing_and_a_one_use_burst_removes_itself()
    {
        var looping = EffectModels.BuildHit(art.Stage, Color.Red, BurstEnd.Loop);
        var once = EffectModels.BuildDeath(art.Stage, Color.Red, BurstEnd.Destroy);

        art.Game.StepSeconds(EffectModels.DEATH_LENGTH * 3f);

        Assert.True(looping.ActiveSelf);
        Assert.True(once.IsDestroyed);
    }

    [Fact]
    public void Bursts_fade_out_before_they_end()
    {
        var effect = EffectModels.BuildHit(art.Stage, Color.Red);
        var burst = effect.GetComponent<BurstEffect>()!;

        // Waits on the burst's own progress instead of a number of seconds, so the check holds
        // whatever HIT_LENGTH is.
        art.Game.StepUntil(() => burst.Progress > 0.9f);

        Assert.All(ArtFixture.Renderers(effect), r => Assert.True(r.Material.Color.A < 0.3f));
    }

    [Theory]
    [InlineData(StateTypes.Stun)]
    [InlineData(StateTypes.Silence)]
    [InlineData(StateTypes.Root)]
    public void State_marks_wait_hidden_on_the_unit_and_differ(StateTypes state)
    {
        var unit = art.Stage.CreateChild("Unit");
        var mark = EffectModels.BuildState(unit, state);

        Assert.Same(unit, mark.Parent);
        Assert.False(mark.ActiveSelf);
        // Composition records Transform.Position, so the other marks are built on the same unit; a
        // difference then comes from the models and not from where they stand.
        var others = Enum.GetValues<StateTypes>().Where(s => s != state).Select(s => ArtFixture.Composition(EffectModels.BuildState(unit, s)));
        Assert.DoesNotContain(ArtFixture.Composition(mark), others);
    }

    /// <summary>
    /// The last arm takes "pulse" and every unlisted kind, so a new row in Bursts needs an arm of
    /// its own here.
    /// </summary>
    private SceneObject Build(string kind, BurstEnd end) => kind switch
    {
        "hit" => EffectModels.BuildHit(art.Stage, Color.Red, end),
        "death" => EffectModels.BuildDeath(art.Stage, Color.Red, end),
        "muzzle" => EffectModels.BuildMuzzleFlash(art.Stage, Color.Red, end),
        "spawn" => EffectModels.BuildSpawn(art.Stage, Color.Red, end),
        "sparkle" => EffectModels.BuildSparkle(art.Stage, Color.Red, end),
        _ => EffectModels.BuildGroundPulse(art.Stage, Color.Red, end),
    };

    /// <summary>
    /// Records the values a burst may animate, unrounded, so a restart must restore them exactly.
    /// </summary>
    private static string Snapshot(SceneObject effect) =>
        string.Join(";", ArtFixture.Renderers(effect).Select(r => (r.Transform.LocalPosition, r.Transform.LocalScale, r.Material.Color.A)));
}
