/*
 * Checks the battlefield's models, which are hex tiles, obstacles and projectiles, by measuring
 * their renderers straight after building, without stepping the game. Edges are worked out from
 * position and mesh size, and variants are told apart by ArtFixture.Composition. Highlight looks
 * are read from the tile's look tables and compared with the palette's lookup by highlight kind.
 */
using Morvane.Art;
using Morvane.Engine.Backend;
using Morvane.Model.Battle;

namespace Morvane.Game.Tests.Art;

public sealed class FieldModelsTests : IDisposable
{
    private readonly ArtFixture art = new();

    public void Dispose() => art.Dispose();

    [Fact]
    public void A_tile_lies_with_its_top_at_ground_level_and_its_ring_hidden()
    {
        var tile = HexTileModel.Build(art.Stage);

        Assert.Equal(MeshShape.HexPrism, tile.Surface.Mesh.Shape);
        // Position is the mesh's centre, so adding half the height gives the top face.
        Assert.Equal(HexTileModel.TOP, tile.Surface.Transform.Position.Y + tile.Surface.Mesh.Size.Y / 2f, 4);
        Assert.False(tile.Ring.SceneObject.ActiveSelf);
        Assert.True(tile.Ring.Mesh.Size.X > tile.Surface.Mesh.Size.X, "the ring shows round the tile");
        Assert.True(tile.Ring.Transform.Position.Y + tile.Ring.Mesh.Size.Y / 2f < HexTileModel.TOP, "the ring stays under the surface");
        // The limit is 1.7 × 2 / 1.732, about 1.963. A regular hexagon is 2 / √3 times as wide
        // from corner to corner as from flat to flat.
        Assert.True(tile.Ring.Mesh.Size.X < 1.7f * 2f / MathF.Sqrt(3f), "the ring does not reach the neighbours");
        // DrawCount skips inactive objects, so the hidden ring costs nothing and only the surface
        // counts.
        Assert.Equal(1, ArtFixture.DrawCount(tile.Root));
    }

    [Fact]
    public void Every_highlight_type_has_its_own_look_and_unknown_types_look_like_none()
    {
        var surfaces = HexTileModel.SurfaceLooks();
        var rings = HexTileModel.RingLooks();

        Assert.Equal(HighlightKind.COUNT, surfaces.Length);
        Assert.Equal(surfaces.Length, surfaces.Distinct().Count());
        Assert.Equal(rings.Length, rings.Distinct().Count());
        Assert.All(rings, r => Assert.True(r.Emissive));
        // Valid kinds run from 0 to COUNT - 1, so -1 and COUNT are the nearest values outside;
        // both must fall back to entry 0.
        Assert.Equal(surfaces[0], Palette.HexSurface(-1));
        Assert.Equal(rings[0], Palette.HexRing(HighlightKind.COUNT));
    }

    /// <summary>
    /// The -7 row shows that a negative variant must still build a model within the same limits.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-7)]
    [InlineData(104)]
    public void Deadly_obstacles_glow_and_normal_ones_do_not(int variant)
    {
        var deadly = ObstacleModels.Build(art.Stage, deadly: true, variant);
        var normal = ObstacleModels.Build(art.Stage, deadly: false, variant);

        Assert.Contains(ArtFixture.Renderers(deadly), r => r.Emission && r.Material.Color == Palette.DeadlyGlow);
        Assert.DoesNotContain(ArtFixture.Renderers(normal), r => r.Emission);
        Assert.InRange(ArtFixture.DrawCount(deadly), 2, 4);
        Assert.InRange(ArtFixture.DrawCount(normal), 2, 4);
    }

    [Fact]
    public void The_obstacle_variants_differ()
    {
        foreach (var deadly in new[] { false, true })
        {
            var looks = Enumerable.Range(0, ObstacleModels.VARIANTS).Select(v => ArtFixture.Composition(ObstacleModels.Build(art.Stage, deadly, v)));
            // As many distinct compositions as builds means no two variants are alike; deadly and
            // normal sets are checked separately.
            Assert.Equal(ObstacleModels.VARIANTS, looks.Distinct().Count());
        }
    }

    [Fact]
    public void A_projectile_glows_and_lies_along_its_flight()
    {
        var projectile = ProjectileModels.Build(art.Stage, TeamSide.Computer);

        Assert.All(ArtFixture.Renderers(projectile), r => Assert.True(r.Emission));
        // Single throws unless exactly one part is a box, so a second box in the model would break
        // this test.
        var slug = ArtFixture.Renderers(projectile).Single(r => r.Mesh.Shape == MeshShape.Box);
        Assert.True(slug.Mesh.Size.Z > 3f * slug.Mesh.Size.X, "the slug is long along its flight");
    }
}
