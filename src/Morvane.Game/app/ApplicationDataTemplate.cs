using Morvane.Model;

namespace Morvane.App;

/// <summary>What the application data is filled with: the human profile and the catalogue lists.</summary>
public sealed record ApplicationDataTemplate : IProfileCatalogue
{
    public static readonly ApplicationDataTemplate Empty = new();

    public Player Player { get; init; } = new();
    public IReadOnlyList<Hero> AllHeroes { get; init; } = [];
    public IReadOnlyList<EquipmentItem> AllGuns { get; init; } = [];
    public IReadOnlyList<EquipmentItem> AllChips { get; init; } = [];
    public IReadOnlyList<EquipmentItem> AllImplants { get; init; } = [];
    public IReadOnlyList<Quest> AllQuests { get; init; } = [];
    public IReadOnlyList<RaritySprite> AllRaritySprites { get; init; } = [];
    public IReadOnlyList<Skill> AllSkills { get; init; } = [];
    public IReadOnlyList<BuffData> AllBuffs { get; init; } = [];
}
