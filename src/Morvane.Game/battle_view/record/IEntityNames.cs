namespace Morvane.View.Battle;

/// <summary>How the log and the captions call the battle's entities.</summary>
public interface IEntityNames
{
    /// <summary>A short name ("Hoshi-7", "turret", "obstacle").</summary>
    string NameOf(int id);

    /// <summary>Whether the entity fights for the human side.</summary>
    bool IsHuman(int id);

    /// <summary>A unit (hero or clone), not an obstacle or a summon.</summary>
    bool IsUnit(int id);

    /// <summary>The hero type of a unit (a clone's is its summoner's), or none.</summary>
    int? HeroTypeOf(int id);

    string SkillName(int skillId);

    string BuffName(int buffId);
}
