/*
 * Builds mines, the medkit, turrets and drones through SummonModels on a stage owned by
 * ArtFixture, then inspects the resulting scene objects. Static checks compare composition,
 * colours, names and renderer counts, and look parts up through ModelAnchors. The drone is also
 * run through game time, because its hover and use animation show up when the fixture's game is
 * stepped. xUnit makes a new instance for each test case, so a stage and its log are not carried
 * from one case to the next.
 */
using Morvane.Art;
using Morvane.Engine.Objects;

namespace Morvane.Game.Tests.Art;

public sealed class SummonModelsTests : IDisposable
{
    private readonly ArtFixture art = new();

    public void Dispose() => art.Dispose();

    [Fact]
    public void Every_mine_kind_and_the_medkit_have_their_own_look_under_their_mesh()
    {
        var models = Enum.GetValues<MineKind>().Select(k => SummonModels.BuildMine(art.Stage, k)).Append(SummonModels.BuildMedkit(art.Stage)).ToList();

        // The six mine kinds and the medkit make seven, so two models sharing a composition would
        // lower the distinct count.
        Assert.Equal(7, models.Select(ArtFixture.Composition).Distinct().Count());
        Assert.Equal(7, models.Select(m => string.Join(",", ArtFixture.Renderers(m).Select(r => r.Material.Color))).Distinct().Count());
        foreach (var model in models)
        {
            var mesh = ModelAnchors.Find(model, ModelAnchors.MESH)!;
            // Equal counts mean no renderer sits outside the mesh anchor, so whatever acts on that
            // anchor reaches the whole visible model.
            Assert.Equal(ArtFixture.Renderers(model).Count, ArtFixture.Renderers(mesh).Count);
            Assert.InRange(ArtFixture.DrawCount(model), 3, 6);
        }
    }

    [Theory]
    [InlineData(1, "MineDamage", false)]
    [InlineData(4, "MineStunArea", false)]
    [InlineData(6, "MineRootArea", false)]
    [InlineData(0, "MineDamage", true)]
    [InlineData(9, "MineDamage", true)]
    public void A_mine_is_chosen_by_spawn_kind_number(int spawnKind, string built, bool warned)
    {
        var mine = SummonModels.BuildMine(art.Stage, spawnKind);

        Assert.Equal(built, mine.Name);
        // Numbers 0 and 9 match no mine: they still give MineDamage, but leave a log line. Number
        // 1 gives the same model without one.
        Assert.Equal(warned, art.Log.Contains("no mine of spawn kind " + spawnKind));
    }

    [Fact]
    public void Area_mines_are_wider_than_their_single_kin()
    {
        foreach (var (single, area) in new[] { (MineKind.Damage, MineKind.DamageArea), (MineKind.Stun, MineKind.StunArea), (MineKind.Root, MineKind.RootArea) })
        {
            // The margin of 0.5 keeps a barely larger area mine from passing.
            Assert.True(Width(SummonModels.BuildMine(art.Stage, area)) > Width(SummonModels.BuildMine(art.Stage, single)) + 0.5f);
        }
    }

    [Theory]
    [InlineData(TeamSide.Human)]
    [InlineData(TeamSide.Computer)]
    public void A_turret_turns_its_tower_with_the_muzzle_on_it(TeamSide side)
    {
        var turret = SummonModels.BuildTurret(art.Stage, side);
        var tower = ModelAnchors.Find(turret, ModelAnchors.TOWER)!;

        // Searching from the tower rather than the turret proves that the muzzle is below it and
        // turns with it.
        Assert.NotNull(ModelAnchors.Find(tower, ModelAnchors.MUZZLE));
        Assert.Equal(Palette.Side(side), ModelAnchors.Find(turret, ModelAnchors.BASE)!.GetComponent<Morvane.Engine.World.MeshRenderer>()!.Material.Color);
        Assert.InRange(ArtFixture.DrawCount(turret), 3, 6);
    }

    [Fact]
    public void A_drone_hovers_by_its_first_child_and_shows_its_use_once_each_time()
    {
        var drone = SummonModels.BuildDrone(art.Stage, harmful: true);
        var body = drone.Children[0];
        var use = ModelAnchors.Find(drone, ModelAnchors.USE_ANIM)!;
        var restingHeight = body.Transform.LocalPosition.Y;
        Assert.False(use.ActiveSelf);

        art.Game.StepSeconds(0.3);
        Assert.NotEqual(restingHeight, body.Transform.LocalPosition.Y);

        // The second round proves that the animation switches itself off again after being
        // reactivated, not just the first time.
        for (var time = 0; time < 2; time++)
        {
            use.SetActive(true);
            art.Game.Step();
            Assert.True(use.ActiveSelf);
            art.Game.StepSeconds(1);
            Assert.False(use.ActiveSelf);
        }

        Assert.NotEqual(
            ArtFixture.Renderers(SummonModels.BuildDrone(art.Stage, harmful: false)).Select(r => r.Material.Color),
            ArtFixture.Renderers(drone).Select(r => r.Material.Color));
    }

    /// <summary>
    /// Takes the widest single mesh along X; offsets between parts are not added.
    /// </summary>
    private static float Width(SceneObject model) =>
        ArtFixture.Renderers(model).Max(r => r.Mesh.Size.X);
}
