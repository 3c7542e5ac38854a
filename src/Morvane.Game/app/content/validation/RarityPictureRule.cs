/*
 * Compares the rarity and type pairs that have a picture with those found in the pools of all
 * cases, and reports each pair left without one.
 */
using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>Every shard a case can show gets the background picture of its entity's rarity and type.</summary>
internal sealed class RarityPictureRule : IContentRule
{
    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        var pictured = catalogue.RarityPictures.Select(picture => (picture.Rarity, picture.RelatedType)).ToHashSet();
        // The case identifier is part of what Distinct compares: a missing pair is reported once
        // per case, however many entities there share it.
        var needed = catalogue.Cases
            .SelectMany(@case => CaseRule.PoolOf(@case).Select(entity => (@case.Data.ID, entity.Rarity, entity.Type)))
            .Where(pair => !pictured.Contains((pair.Rarity, pair.Type)))
            .Distinct();
        foreach (var (caseId, rarity, type) in needed)
        {
            violations.Add(RARITY_PICTURES, string.Empty, $"no picture for rarity {rarity} and type {type}, which case {caseId} can hold");
        }
    }
}
