using Morvane.Platform;

namespace Morvane.Model;

/// <summary>
/// One battle of the catalogue: where its pin sits on the campaign map, its obstacles, the enemy side
/// and how that side is generated, the restrictions on the player's units and an optional scenario.
/// </summary>
public partial class Mission
{
    // Obstacles land in the columns between the two sides' starting columns.
    private const int OBSTACLE_DRAWS = 4;
    private const int MIN_OBSTACLE_X = 1;
    private const int MAX_OBSTACLE_X = 5;
    private const int MIN_OBSTACLE_Y = 0;
    private const int MAX_OBSTACLE_Y = 4;

    private MissionData data;
    private List<(int X, int Y)> obstaclesCoord = [];
    public Player EnemyTeam = new();
    public Scenario? MissionScenario;
    public bool RandomObstacles = true;
    public bool NoWeapons;
    public bool NoSkills;
    public bool DropMedkits;
    public bool DeadlyObstacle;
    public bool GenerateEnemy;
    public int EnemyCount = 3;
    public int EnemyLevel = 1;
    public int EquipLevel = 1;
    public Hero[] AvailableHeroes = [];
    public EquipmentItem[] AvailableWeapons = [];
    public EquipmentItem[] AvailableImplants = [];
    public EquipmentItem[] AvailableChips = [];
    private bool isComplete;

    /// <param name="name">The object's name: the preference key of the mission's completion.</param>
    public Mission(string name, MissionData data)
    {
        Name = name;
        this.data = data;
    }

    public string Name { get; }

    public MissionData Data => data;

    /// <summary>Completion as stored under the mission's name: 1 is complete, anything else is not.</summary>
    public bool IsComplete
    {
        get
        {
            isComplete = Services.Preferences.GetInt(Name, 0) == 1;
            return isComplete;
        }
        set
        {
            isComplete = value;
            Services.Preferences.SetInt(Name, value ? 1 : 0);
        }
    }

    /// <summary>The obstacle hexes; with <see cref="RandomObstacles"/> on, every read draws a new list.</summary>
    public List<(int X, int Y)> ObstaclesCoord
    {
        get
        {
            if (RandomObstacles)
            {
                RandomizeObstacles();
            }

            return obstaclesCoord;
        }
        set => obstaclesCoord = value ?? [];
    }

    public void SetCoord(int x, int y) => data.SetMapPosition(x, y);

    /// <summary>Four hexes drawn inside the middle columns; a hex drawn twice counts once.</summary>
    public void RandomizeObstacles()
    {
        obstaclesCoord = new List<(int X, int Y)>(OBSTACLE_DRAWS);
        for (var i = 0; i < OBSTACLE_DRAWS; i++)
        {
            var x = Services.Random.Range(MIN_OBSTACLE_X, MAX_OBSTACLE_X + 1);
            var y = Services.Random.Range(MIN_OBSTACLE_Y, MAX_OBSTACLE_Y + 1);
            if (!obstaclesCoord.Contains((x, y)))
            {
                obstaclesCoord.Add((x, y));
            }
        }
    }

    /// <summary>
    /// Fills the enemy team with <see cref="EnemyCount"/> different heroes drawn from <see cref="AvailableHeroes"/>,
    /// levelled and equipped from the available items. Only copies are levelled and equipped: the catalogue's
    /// heroes and items stay as they are.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">More enemies are asked for than heroes are available; the team is left as it was.</exception>
    public void RandomizeEnemy()
    {
        ArgumentOutOfRangeException.ThrowIfNegative(EnemyCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(EnemyCount, AvailableHeroes.Length);

        var enemies = new List<Hero>(EnemyCount);
        var pool = new List<Hero>(AvailableHeroes);
        var weapons = LevelledCopies(AvailableWeapons, copySkill: false);
        var chips = LevelledCopies(AvailableChips, copySkill: false);
        var implants = LevelledCopies(AvailableImplants, copySkill: true);

        for (var i = 0; i < EnemyCount; i++)
        {
            var index = Services.Random.Range(0, pool.Count);
            var enemy = pool[index].Copy();
            pool.RemoveAt(index);
            enemy.SetLevel(EnemyLevel);
            LevelExtraSkills(enemy);
            EquipRandom(enemy, weapons, Equipment.EquipmentSlot.Gun);
            EquipRandom(enemy, implants, Equipment.EquipmentSlot.Implant);
            EquipRandom(enemy, chips, Equipment.EquipmentSlot.Chip);
            enemies.Add(enemy);
        }

        EnemyTeam.FixedHeroes = enemies;
    }

    private List<EquipmentItem> LevelledCopies(EquipmentItem[] items, bool copySkill)
    {
        var copies = new List<EquipmentItem>(items.Length);
        foreach (var item in items)
        {
            var copy = item.Copy();
            copy.SetLevel(EquipLevel);
            if (copySkill)
            {
                copy.Skill = copy.Skill?.Copy();
            }

            copies.Add(copy);
        }

        return copies;
    }

    // The first skill follows the hero's own level; the others are the generated level.
    private void LevelExtraSkills(Hero enemy)
    {
        var skills = enemy.Skills;
        for (var i = 1; i < skills.Length; i++)
        {
            if (skills[i] is { } skill)
            {
                var copy = skill.Copy();
                copy.SetLevel(EnemyLevel);
                skills[i] = copy;
            }
        }
    }

    private static void EquipRandom(Hero enemy, List<EquipmentItem> items, Equipment.EquipmentSlot slot)
    {
        if (items.Count > 0)
        {
            enemy.Equipment.Equip(items[Services.Random.Range(0, items.Count)], slot);
        }
    }
}
