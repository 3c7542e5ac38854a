namespace Morvane.App.Content;

/// <summary>Checks every invariant the game relies on in its catalogue and names each violation by file and entry.</summary>
public sealed class ContentValidator
{
    private static readonly IContentRule[] RULES =
    [
        new IdentifierRule(),
        new EquipmentRule(),
        new StatsRule(),
        new StatRangeRule(),
        new DamageRule(),
        new SkillTableRule(),
        new HeroSkillRule(),
        new SkillOwnershipRule(),
        new QuestRule(),
        new CaseRule(),
        new RarityPictureRule(),
        new PictureNameRule(),
        new MissionRule(),
        new ProfileRule(),
        new StoreRule(),
        new AdvertRule(),
    ];

    public IReadOnlyList<ContentProblem> Validate(Catalogue catalogue)
    {
        var violations = new ContentViolations();
        foreach (var rule in RULES)
        {
            rule.Check(catalogue, violations);
        }

        return violations.Found;
    }
}
