/*
 * Checks the guns that GunModels builds from a kind or from a catalogue model name: their shapes,
 * muzzle anchors, glow and the fallback to a pistol with a logged warning. GunKind is an alias for
 * the equipment type, which also has values that are not guns, such as Chip. The last test puts a
 * gun in a hero figure's hand to check which muzzle is then used.
 */
using Morvane.Art;
using static Morvane.Model.Fraction;
using GunKind = Morvane.Model.Equipment.Type;
using ProviderType = Morvane.Model.Equipment.ProviderType;

namespace Morvane.Game.Tests.Art;

public sealed class GunModelsTests : IDisposable
{
    private readonly ArtFixture art = new();

    public void Dispose() => art.Dispose();

    [Fact]
    public void Each_gun_kind_has_its_own_shape_and_a_muzzle_ahead_of_the_grip()
    {
        var kinds = new[] { GunKind.Pistol, GunKind.Shotgun, GunKind.Rifle, GunKind.Sniper };
        var guns = kinds.Select(k => GunModels.Build(art.Stage, k)).ToList();

        // The grip is at the model's origin, so a positive Z puts the muzzle ahead of it.
        Assert.All(guns, g => Assert.True(ModelAnchors.Find(g, ModelAnchors.MUZZLE)!.Transform.Position.Z > 0f));
        Assert.Equal(kinds.Length, guns.Select(ArtFixture.Composition).Distinct().Count());
        var reach = guns.Select(g => ModelAnchors.Find(g, ModelAnchors.MUZZLE)!.Transform.Position.Z).ToList();
        // The last entry of kinds is the sniper, so it must stay last in that array for this check
        // to mean that it reaches furthest.
        Assert.Equal(reach.Max(), reach[^1]);
        Assert.Empty(art.Log.Entries);
    }

    /// <summary>
    /// "gun/Rifle" shows that case is ignored, and "gun/chip" that naming a real equipment type is
    /// not enough if it is no gun.
    /// </summary>
    [Theory]
    [InlineData("gun/sniper", "GunSniper", false)]
    [InlineData("gun/Rifle", "GunRifle", false)]
    [InlineData("gun/laser", "GunPistol", true)]
    [InlineData("", "GunPistol", true)]
    [InlineData("gun/chip", "GunPistol", true)]
    public void A_catalogue_model_name_chooses_the_gun_and_an_unknown_one_falls_back_to_a_pistol(string model, string built, bool warned)
    {
        var gun = GunModels.Build(art.Stage, model);

        Assert.Equal(built, gun.Name);
        // Comparing with warned works both ways: a known name must not log the warning.
        Assert.Equal(warned, art.Log.Contains("no gun model " + model));
    }

    [Fact]
    public void A_gun_that_is_not_a_gun_is_a_pistol_with_a_warning()
    {
        var gun = GunModels.Build(art.Stage, GunKind.Chip);

        // Comparing compositions proves that the fallback is built like a pistol, not merely named
        // like one.
        Assert.Equal(ArtFixture.Composition(GunModels.Build(art.Stage, GunKind.Pistol)), ArtFixture.Composition(gun));
        Assert.True(art.Log.Contains("no gun model for Chip"));
    }

    [Fact]
    public void Only_pistols_are_one_handed_and_legendary_guns_glow()
    {
        Assert.True(GunModels.IsOneHanded(GunKind.Pistol));
        Assert.All(new[] { GunKind.Shotgun, GunKind.Rifle, GunKind.Sniper }, k => Assert.False(GunModels.IsOneHanded(k)));
        // Both builds are rifles, so only the provider can decide the glow.
        Assert.Contains(ArtFixture.Renderers(GunModels.Build(art.Stage, GunKind.Rifle, ProviderType.MFC)), r => r.Emission);
        Assert.DoesNotContain(ArtFixture.Renderers(GunModels.Build(art.Stage, GunKind.Rifle, ProviderType.NHS)), r => r.Emission);
    }

    [Fact]
    public void Projectiles_leave_from_the_held_guns_muzzle()
    {
        var figure = HeroFigures.Build(art.Stage, 5, FractionID.MiRai, TeamSide.Human);
        var hand = ModelAnchors.Find(figure, ModelAnchors.HAND)!;
        // Must be read before the gun is built, while the figure's own muzzle is still the one
        // found.
        var ownMuzzle = ModelAnchors.Muzzle(figure);

        // Building onto the hand puts the gun inside the figure's tree, where a search from the
        // figure can reach it.
        var gun = GunModels.Build(hand, GunKind.Sniper);

        Assert.NotSame(ownMuzzle, ModelAnchors.Muzzle(figure));
        Assert.Same(ModelAnchors.Find(gun, ModelAnchors.MUZZLE), ModelAnchors.Muzzle(figure));
    }
}
