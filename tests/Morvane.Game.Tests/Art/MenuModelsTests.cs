/*
 * Covers what the menus show: loot cases with moving lids, models built by content name, chips and
 * implants, hero places and the pins of the campaign map. Model tests build under the fixture's
 * stage and inspect the result, while the pin tests call CampaignMap functions that need nothing
 * but mission data. ModelLibrary is tested from both sides, as Knows and Build must agree on which
 * names exist.
 */
using System.Numerics;
using Morvane.Art;
using Morvane.Model;
using CaseID = Morvane.Model.Case.CaseID;
using ProviderType = Morvane.Model.Equipment.ProviderType;

namespace Morvane.Game.Tests.Art;

public sealed class MenuModelsTests : IDisposable
{
    private readonly ArtFixture art = new();

    public void Dispose() => art.Dispose();

    /// <summary>
    /// Count is an enum member but not a case, so it is filtered out; a case added to the enum is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<CaseID> Cases => [.. Enum.GetValues<CaseID>().Where(id => id != CaseID.Count)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_case_has_a_lid_that_opens_upward_a_lock_cover_and_an_inside(CaseID id)
    {
        var model = CaseModels.Build(art.Stage, id);
        // The lid turns about its hinge, so the LID object itself may stay in place. Its first
        // child is measured instead, because it moves with the turn.
        var lidTop = ModelAnchors.Find(model, CaseModels.LID)!.Children[0];
        // Must be read before OpenLid, which moves the lid.
        var shut = lidTop.Transform.Position;

        CaseModels.OpenLid(model, 1f);

        Assert.NotNull(ModelAnchors.Find(model, CaseModels.LOCK));
        Assert.NotNull(ModelAnchors.Find(model, CaseModels.CONTENT));
        Assert.True(lidTop.Transform.Position.Y > shut.Y + 0.1f, "the lid's front should rise");
        Assert.True(lidTop.Transform.Position.Z < shut.Z, "the lid should swing back over its hinge");
    }

    [Fact]
    public void The_five_cases_look_different_and_a_lid_is_clamped_to_shut_and_open()
    {
        // Only the first renderer's colour is compared, so that part has to carry the colour that
        // tells the cases apart.
        var looks = Enum.GetValues<CaseID>().Where(id => id != CaseID.Count).Select(id => ArtFixture.Renderers(CaseModels.Build(art.Stage, id))[0].Material.Color).ToList();
        var model = CaseModels.Build(art.Stage, CaseID.Rare);
        var lid = ModelAnchors.Find(model, CaseModels.LID)!;

        // -3 counts as 0 and 9 as 1. The last call, with 1, must leave the lid where 9 left it,
        // which also shows that OpenLid sets the angle and does not add to it.
        CaseModels.OpenLid(model, -3f);
        var shut = lid.Transform.LocalRotation;
        CaseModels.OpenLid(model, 9f);
        var open = lid.Transform.LocalRotation;
        CaseModels.OpenLid(model, 1f);

        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.Equal(Quaternion.Identity, shut);
        Assert.Equal(open, lid.Transform.LocalRotation);
    }

    /// <summary>
    /// A name is a family and a member joined by a slash, and the member matches whatever its case:
    /// "implant/mfc" gives ImplantMFC.
    /// </summary>
    [Theory]
    [InlineData("hero/7", "Hero7")]
    [InlineData("gun/shotgun", "GunShotgun")]
    [InlineData("chip/militech", "ChipMilitech")]
    [InlineData("implant/mfc", "ImplantMFC")]
    [InlineData("case/epic", "CaseEpic")]
    public void A_content_model_name_builds_its_model(string name, string built)
    {
        Assert.True(ModelLibrary.Knows(name));
        Assert.Equal(built, ModelLibrary.Build(art.Stage, name).Name);
        Assert.Empty(art.Log.Entries);
    }

    /// <summary>
    /// Near misses: a hero past the last, a gun that is a chip, a family without a member, and a
    /// picture family. "case/3" matters because enum parsing in .NET accepts numbers, so plain
    /// parsing would let it through.
    /// </summary>
    [Theory]
    [InlineData("hero/10")]
    [InlineData("gun/chip")]
    [InlineData("chip/unknown")]
    [InlineData("implant/count")]
    [InlineData("case/3")]
    [InlineData("case")]
    [InlineData("portrait/1")]
    public void An_unknown_model_name_builds_a_grey_block_with_a_warning(string name)
    {
        Assert.False(ModelLibrary.Knows(name));
        Assert.Equal("UnknownModel", ModelLibrary.Build(art.Stage, name).Name);
        Assert.True(art.Log.Contains("no model named " + name));
    }

    [Fact]
    public void Each_maker_has_its_own_chip_and_implant()
    {
        var makers = new[] { ProviderType.Regular, ProviderType.NHS, ProviderType.Militech, ProviderType.MFC };

        Assert.Equal(4, makers.Select(m => ArtFixture.Composition(ItemModels.BuildChip(art.Stage, m))).Distinct().Count());
        Assert.Equal(4, makers.Select(m => ArtFixture.Composition(ItemModels.BuildImplant(art.Stage, m))).Distinct().Count());
    }

    [Fact]
    public void The_group_has_three_places_left_to_right_with_the_leader_a_step_forward()
    {
        var places = MenuSets.BuildGroupPlaces(art.Stage);
        var spots = places.Select(place => ModelAnchors.Find(place, MenuSets.HERO_PLACE)!.Transform.Position).ToList();

        Assert.Equal(MenuSets.GROUP_SIZE, places.Count);
        Assert.True(spots[0].X < spots[1].X && spots[1].X < spots[2].X);
        // The middle place is the leader's; a larger Z is further forward.
        Assert.True(spots[1].Z > spots[0].Z && spots[1].Z > spots[2].Z);
        // The outer places must be at least 3 units apart, which is 1.5 for each of the two gaps.
        Assert.True(spots[2].X - spots[0].X >= 2f * 1.5f, "room for a hero with a gun on each place");
        Assert.NotNull(ModelAnchors.Find(MenuSets.BuildHeroStand(art.Stage), MenuSets.HERO_PLACE));
    }

    /// <summary>
    /// X is held to 0..1000 and Y to 0..600, then Y is flipped: 450 becomes 600 - 450 = 150, while
    /// 700 is first cut to 600 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, 600f)]
    [InlineData(1000, 600, 1000f, 0f)]
    [InlineData(250, 450, 250f, 150f)]
    [InlineData(-10, 700, 0f, 0f)]
    [InlineData(1200, -5, 1000f, 600f)]
    public void A_pin_position_counts_up_from_the_bottom_left_and_stays_on_the_map(int x, int y, float pictureX, float pictureY)
    {
        Assert.Equal(new Vector2(pictureX, pictureY), CampaignMap.PinPoint(new MissionData(1, Mission.MissionKind.Common, xMapPosition: x, yMapPosition: y)));
    }

    /// <summary>
    /// Completion decides first, then the boss, and only then whether the mission is open: an open
    /// boss fight looks like Boss, not Active, but a completed one looks Done.
    /// </summary>
    [Theory]
    [InlineData(Mission.MissionKind.Common, true, true, PinLook.Done)]
    [InlineData(Mission.MissionKind.Common, false, true, PinLook.Active)]
    [InlineData(Mission.MissionKind.Common, false, false, PinLook.Closed)]
    [InlineData(Mission.MissionKind.BossFight, false, false, PinLook.Boss)]
    [InlineData(Mission.MissionKind.BossFight, false, true, PinLook.Boss)]
    [InlineData(Mission.MissionKind.BossFight, true, true, PinLook.Done)]
    public void A_pin_looks_done_active_closed_or_like_the_boss(Mission.MissionKind kind, bool complete, bool open, PinLook look)
    {
        Assert.Equal(look, CampaignMap.LookOf(new MissionData(6, kind), complete, open));
    }
}
