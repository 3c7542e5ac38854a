/*
 * Checks the Case entity on its own, without any draw: how its rarity follows from its identifier,
 * what it shows through IEntity, and how its record is handed out and updated. CaseOf builds the
 * cases that most tests start from. Data returns a copy of the record, so changes to the case go
 * through UpdateCaseContent and UpdateOpenTimes.
 */
namespace Morvane.Model.Tests.GameData;

public class CaseTests
{
    private static Case CaseOf(Case.CaseID id, params int[] questIDs) => new(5, new CaseData(new SpriteHolder(40, new PictureHandle("case")))
    {
        ID = id,
        Name = $"{id} case",
        Description = "Shards inside",
        RelatedQuestsID = questIDs,
    });

    /// <summary>
    /// Count is not a real case, and like Free it maps to None, so None alone does not tell which
    /// identifier was given.
    /// </summary>
    [Theory]
    [InlineData(Case.CaseID.Free, Rarity.None)]
    [InlineData(Case.CaseID.Common, Rarity.Common)]
    [InlineData(Case.CaseID.Rare, Rarity.Rare)]
    [InlineData(Case.CaseID.Epic, Rarity.Mythical)]
    [InlineData(Case.CaseID.Legendary, Rarity.Legendary)]
    [InlineData(Case.CaseID.Count, Rarity.None)]
    public void The_rarity_follows_the_identifier(Case.CaseID id, Rarity rarity) => Assert.Equal(rarity, CaseOf(id).Rarity);

    /// <summary>
    /// Two mappings are chained: Free becomes None through RarityOf, and ShardRarityOf turns None
    /// into Common. The other rarities listed pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(Case.CaseID.Free, Rarity.Common)]
    [InlineData(Case.CaseID.Common, Rarity.Common)]
    [InlineData(Case.CaseID.Epic, Rarity.Mythical)]
    [InlineData(Case.CaseID.Legendary, Rarity.Legendary)]
    public void The_free_case_shows_common_shards_and_every_other_its_own(Case.CaseID id, Rarity shards) =>
        Assert.Equal(shards, Case.ShardRarityOf(Case.RarityOf(id)));

    [Fact]
    public void A_case_answers_as_an_entity()
    {
        IEntity entity = CaseOf(Case.CaseID.Epic);

        Assert.Equal((3, "Epic case", "Shards inside"), (entity.ID, entity.Name, entity.Description));
        Assert.Equal((Shard.ShardKind.None, EntityType.Case, false), (entity.ShardKind, entity.Type, entity.InDevelopment));
        Assert.Equal("case", entity.SpriteHolder.GetPicture()!.Name);
    }

    [Fact]
    public void Repeated_quest_identifiers_collapse() =>
        Assert.Equal(new HashSet<int> { 4, 7 }, CaseOf(Case.CaseID.Common, 7, 4, 7).QuestIDs);

    [Fact]
    public void A_copy_of_the_record_shares_the_content_until_its_list_is_replaced()
    {
        var chosen = CaseOf(Case.CaseID.Rare);
        var content = new List<Shard> { new(1) };
        chosen.UpdateCaseContent(content);

        var copy = chosen.Data;
        // Replacing the list changes a field of the copy alone. Adding to the list in place would
        // reach the case, because both hold the same reference until here.
        copy.Shards = [new Shard(2), new Shard(3)];
        copy.Price = 999;

        Assert.Same(content, chosen.Data.Shards);
        Assert.Equal(0, chosen.Data.Price);
        Assert.Same(chosen.Data.RelatedQuestsID, chosen.Data.RelatedQuestsID);
    }

    [Fact]
    public void Open_times_are_set_as_given_empty_values_included()
    {
        var free = CaseOf(Case.CaseID.Free);

        free.UpdateOpenTimes(TimeSpan.FromHours(10), TimeSpan.FromHours(4));
        Assert.Equal((TimeSpan.FromHours(10), TimeSpan.FromHours(4)), (free.Data.LastOpenTime, free.Data.TimeTillNextOpen));

        // Comes after a call with real values, so the nulls have to overwrite them; an update that
        // skipped nulls would leave 10 and 4 hours behind.
        free.UpdateOpenTimes(null, null);
        Assert.Equal((null, null), (free.Data.LastOpenTime, free.Data.TimeTillNextOpen));
    }
}
