/*
 * Builds hero figures and checks their anchors, proportions, colours, draw cost and animation.
 * Most tests only measure the finished object tree; the animation tests step the game and read the
 * AnimationController that sits on the body anchor. Heroes feeds ids 1 to 9 with their fractions
 * to the tests that measure each hero. Views rely on the hand, muzzle, head, body and base
 * anchors, so those names tie the figures to the code that uses them.
 */
using System.Numerics;
using Morvane.Art;
using Morvane.Engine.Animation;
using Morvane.Engine.Objects;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.Model.Fraction;
using GunKind = Morvane.Model.Equipment.Type;

namespace Morvane.Game.Tests.Art;

public sealed class HeroFiguresTests : IDisposable
{
    private readonly ArtFixture art = new();

    /// <summary>
    /// A new hero needs a row here to be measured, while the test for distinct builds counts up to
    /// HERO_COUNT by itself.
    /// </summary>
    public static TheoryData<int, FractionID> Heroes => new()
    {
        { 1, FractionID.Animals }, { 2, FractionID.Animals }, { 3, FractionID.Animals },
        { 4, FractionID.MiRai }, { 5, FractionID.MiRai }, { 6, FractionID.MiRai },
        { 7, FractionID.VantaFlock }, { 8, FractionID.VantaFlock }, { 9, FractionID.VantaFlock },
    };

    public void Dispose() => art.Dispose();

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Every_hero_stands_on_its_hex_with_the_anchors_the_views_need(int heroId, FractionID fraction)
    {
        var figure = HeroFigures.Build(art.Stage, heroId, fraction, TeamSide.Human);

        var hand = ModelAnchors.Find(figure, ModelAnchors.HAND);
        var muzzle = ModelAnchors.Find(figure, ModelAnchors.MUZZLE);
        var head = ModelAnchors.Find(figure, ModelAnchors.HEAD);
        Assert.NotNull(hand);
        Assert.NotNull(muzzle);
        Assert.NotNull(head);
        Assert.InRange(head.Transform.Position.Y, 1.1f, 1.6f);
        Assert.True(muzzle.Transform.Position.Z > hand.Transform.Position.Z, "projectiles leave ahead of the hand");
        Assert.NotNull(ModelAnchors.Find(figure, ModelAnchors.BODY)!.GetComponent<AnimationController>());
        // Covers the whole tree, so anchors that draw nothing must be on the layer too.
        Assert.All(ArtFixture.Tree(figure), o => Assert.Equal(SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME, o.Layer));
        // A known hero logs nothing at all; the warning belongs to unknown ids.
        Assert.Empty(art.Log.Entries);

        // These are the parts' centres, so the limits below apply to where parts are placed; mesh
        // sizes are not added.
        var parts = ArtFixture.Renderers(figure).Select(r => r.Transform.Position).ToList();
        Assert.InRange(parts.Max(p => p.Y), 0.95f, 1.45f);
        Assert.True(parts.Min(p => p.Y) >= -0.01f, "nothing sinks into the tile");
        // Measures the distance from the upright axis: a part at X 0.5 and Z 0.6 is about 0.78 out
        // and passes.
        Assert.All(parts, p => Assert.True(MathF.Sqrt(p.X * p.X + p.Z * p.Z) < 0.9f, "the figure fits on its hex"));
    }

    [Fact]
    public void The_nine_heroes_are_built_differently()
    {
        // Fraction and side are the same for all ids, so any difference must come from the hero
        // id.
        var compositions = Enumerable.Range(1, HeroFigures.HERO_COUNT)
            .Select(id => ArtFixture.Composition(HeroFigures.Build(art.Stage, id, FractionID.Animals, TeamSide.Human)))
            .ToList();

        Assert.Equal(HeroFigures.HERO_COUNT, compositions.Distinct().Count());
    }

    /// <summary>
    /// 0 and 10 lie just outside the known ids 1 to 9, and -3 covers negative ones.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-3)]
    public void An_unknown_hero_gets_a_plain_figure_with_its_anchors_and_a_warning(int heroId)
    {
        var figure = HeroFigures.Build(art.Stage, heroId, FractionID.MiRai, TeamSide.Computer);

        Assert.NotNull(ModelAnchors.Find(figure, ModelAnchors.HAND));
        Assert.NotNull(ModelAnchors.Find(figure, ModelAnchors.HEAD));
        // Even the plain figure must offer a muzzle while its hand is empty, so a projectile has a
        // place to start.
        Assert.NotNull(ModelAnchors.Muzzle(figure));
        Assert.True(art.Log.Contains("no figure for hero id " + heroId));
    }

    [Fact]
    public void The_sides_stand_on_their_own_colours_and_clones_are_see_through()
    {
        var human = HeroFigures.Build(art.Stage, 9, FractionID.VantaFlock, TeamSide.Human);
        var computer = HeroFigures.Build(art.Stage, 9, FractionID.VantaFlock, TeamSide.Computer);
        // The UOH fraction is what makes this a clone; id and side match the computer figure
        // above.
        var clone = HeroFigures.Build(art.Stage, 9, FractionID.UOH, TeamSide.Computer);

        Assert.Equal(Palette.HumanSide, BaseColor(human));
        Assert.Equal(Palette.ComputerSide, BaseColor(computer));
        Assert.NotEqual(Palette.HumanSide, Palette.ComputerSide);
        // Only the body's parts are checked for transparency, as the base marks the side and is
        // not part of this rule.
        var cloneBody = ArtFixture.Renderers(ModelAnchors.Find(clone, ModelAnchors.BODY)!);
        Assert.All(cloneBody, r => Assert.True(r.Material.Color.A < 1f));
        // Composition leaves out colour, so a clone must have the same parts as the hero it
        // copies.
        Assert.Equal(ArtFixture.Composition(human), ArtFixture.Composition(clone));
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void A_figure_with_its_longest_gun_stays_within_its_draw_budget(int heroId, FractionID fraction)
    {
        var figure = HeroFigures.Build(art.Stage, heroId, fraction, TeamSide.Human);
        // The gun is built under the hand so that its parts count towards the figure's draws. A
        // capsule counts as three of the 16 allowed.
        GunModels.Build(ModelAnchors.Find(figure, ModelAnchors.HAND)!, GunKind.Sniper);

        Assert.InRange(ArtFixture.DrawCount(figure), 8, 16);
    }

    [Fact]
    public void Triggers_play_their_states_and_the_body_comes_back_to_rest()
    {
        var figure = HeroFigures.Build(art.Stage, 4, FractionID.MiRai, TeamSide.Human);
        var body = ModelAnchors.Find(figure, ModelAnchors.BODY)!;
        var animator = body.GetComponent<AnimationController>()!;
        // Gives the controller time to settle in idle, so that the hit starts from a known state.
        art.Game.StepSeconds(0.5);
        Assert.Equal(FigureAnimator.IDLE, animator.CurrentState);

        animator.SetTrigger(FigureAnimator.HIT);
        art.Game.Step();
        Assert.Equal(FigureAnimator.HIT, animator.CurrentState);
        // The hit must already show in the body's scale one step after its trigger.
        Assert.NotEqual(Vector3.One, body.Transform.LocalScale);
        // No trigger is set here: a hit has to return to idle by itself and leave the scale
        // exactly at one.
        art.Game.StepSeconds(1);
        Assert.Equal(FigureAnimator.IDLE, animator.CurrentState);
        Assert.Equal(Vector3.One, body.Transform.LocalScale);

        animator.SetTrigger(FigureAnimator.MOVE);
        // Unlike a hit, moving must still go on after two seconds and ends only when the idle
        // trigger is set.
        art.Game.StepSeconds(2);
        Assert.NotEqual(FigureAnimator.IDLE, animator.CurrentState);
        animator.SetTrigger(FigureAnimator.IDLE);
        art.Game.StepSeconds(0.5);
        Assert.Equal(FigureAnimator.IDLE, animator.CurrentState);
        Assert.Equal(Vector3.One, body.Transform.LocalScale);

        animator.SetTrigger(FigureAnimator.DIE2);
        // The DIE2 trigger ends in the DIE state, and the figure stays there instead of going back
        // to idle.
        art.Game.StepSeconds(2);
        Assert.Equal(FigureAnimator.DIE, animator.CurrentState);
    }

    [Fact]
    public void Every_battle_trigger_is_taken_up_by_the_animator()
    {
        var animator = ModelAnchors.Find(HeroFigures.Build(art.Stage, 7, TeamSide.Computer), ModelAnchors.BODY)!.GetComponent<AnimationController>()!;
        art.Game.Step();

        // One animator takes all triggers in turn without a reset, so each must be accepted from
        // whatever state the one before it left.
        foreach (var trigger in FigureAnimator.Triggers)
        {
            animator.SetTrigger(trigger);
            art.Game.Step();
            // A trigger still set after a step was not consumed by any transition.
            Assert.False(animator.IsTriggerSet(trigger), trigger + " was left waiting");
            // Compares two booleans: the idle trigger must lead to idle, and every other one must
            // lead away from it.
            Assert.Equal(trigger == FigureAnimator.IDLE, animator.CurrentState == FigureAnimator.IDLE);
        }
    }

    /// <summary>
    /// The renderer must sit on the base anchor itself; one on a child would not be found and the
    /// call would throw.
    /// </summary>
    private static Morvane.Engine.Color BaseColor(SceneObject figure) =>
        ModelAnchors.Find(figure, ModelAnchors.BASE)!.GetComponent<Morvane.Engine.World.MeshRenderer>()!.Material.Color;
}
