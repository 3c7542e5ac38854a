/*
 * Groups values for the battle scene and the cases shop into records whose properties cannot be
 * reassigned. In the quest assignments, a deed typed as a list can advance several quests, while
 * one typed as a nullable quest advances one or none, so code that reads it has to handle null.
 */
using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>The settings that the scenes' builders take from the content.</summary>
public sealed record SceneSettings(BattleSceneSettings Battle, CasesShopTexts CasesShop);

/// <summary>
/// Record equality uses the list's own comparison for AllButtons, so two settings holding separate
/// arrays with the same names are not equal.
/// </summary>
public sealed record BattleSceneSettings(
    int SizeX,
    int SizeY,
    bool EnemyControlledByAI,
    float TimeForTurn,
    float SpeedMultiplier,
    IReadOnlyList<string> AllButtons,
    BattleQuestAssignments BattleQuestTracker);

/// <summary>Which quests each deed of the battle quest tracker advances.</summary>
public sealed record BattleQuestAssignments(
    IReadOnlyList<Quest> Victory,
    IReadOnlyList<Quest> Play,
    IReadOnlyList<Quest> KillEnemy,
    IReadOnlyList<Quest> KillObstacle,
    Quest? KillByMine,
    Quest? KillBySummon,
    Quest? DealDamage,
    Quest? DealDamageByMine,
    Quest? DealDamageByAbility,
    Quest? UseAnyAbility,
    IReadOnlyList<Quest> AbilityUses,
    Quest? Heal,
    IReadOnlyList<Quest> ApplyBuffsAtEnemy,
    IReadOnlyList<Quest> ApplyBuffsAtAlly);

public sealed record CasesShopTexts(string DefaultRegularButtonText, string DefaultFreeButtonText, string PurchasedRegularButtonText);
