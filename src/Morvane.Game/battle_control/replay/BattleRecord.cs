namespace Morvane.Controller;

/// <summary>
/// Everything a battle needs to be fought again exactly, and what it showed: the content and seed it was
/// fought with, the mission's rules and obstacles, both groups as they stood, the player's inputs in order,
/// and the result, the rounds and every battle event it raised.
/// </summary>
public sealed record BattleRecord
{
    public const int VERSION = 1;

    public int Version { get; init; } = VERSION;

    /// <summary>The fingerprint of the content the battle was fought with.</summary>
    public string Content { get; init; } = "";

    public int Seed { get; init; }

    public DateTime Date { get; init; }

    public int MissionId { get; init; }

    public string MissionName { get; init; } = "";

    public MissionRules Rules { get; init; } = new();

    /// <summary>Who plays the human side and, for the computer, after how many rounds it stops (0: never).</summary>
    public BattleDriver Driver { get; init; } = BattleDriver.Player;

    public int RoundLimit { get; init; }

    /// <summary>The computer players: one that plays every side the computer plays, or one per side, the human side's first.</summary>
    public IReadOnlyList<Model.Battle.OpponentKind> Players { get; init; } = [Model.Battle.OpponentKind.Standard];

    public RecordedSide Human { get; init; } = new(0, []);

    public RecordedSide Enemy { get; init; } = new(0, []);

    public (int X, int Y) FieldSize { get; init; } = (7, 5);

    public IReadOnlyList<(int X, int Y)> Obstacles { get; init; } = [];

    public IReadOnlyList<RecordedInput> Inputs { get; init; } = [];

    public BattleResult Result { get; init; }

    public int Rounds { get; init; }

    /// <summary>The battle's events in the order the model raised them, each as one line of text.</summary>
    public IReadOnlyList<string> Events { get; init; } = [];
}

/// <summary>How a battle ended: a side won, nothing changed for too long, or it was stopped (left, or the round limit).</summary>
public enum BattleResult
{
    Victory,
    Defeat,
    Draw,
    Stopped,
}

/// <summary>Who played the human side: the player's inputs, or the computer round after round.</summary>
public enum BattleDriver
{
    Player,
    Computer,
}

/// <summary>The mission's restrictions on the units and whether its obstacles kill.</summary>
public sealed record MissionRules(bool NoWeapons = false, bool NoSkills = false, bool DropMedkits = false, bool DeadlyObstacle = false, bool EnemyControlledByAI = true);

/// <summary>A side's player id and its heroes in group order.</summary>
public sealed record RecordedSide(int PlayerId, IReadOnlyList<RecordedHero> Heroes);

/// <summary>
/// A hero as the battle read it: its statistics with equipment, its skills by catalogue id and level, the items
/// it wore, and where it stood.
/// </summary>
public sealed record RecordedHero(
    int Id,
    int Level,
    int Fraction,
    bool Dumb,
    (int X, int Y) Place,
    IReadOnlyList<int> Stats,
    IReadOnlyList<RecordedSkill?> Skills,
    IReadOnlyList<RecordedItem> Items);

/// <summary>A skill by catalogue id, its level and the level of the buff it carries (0 without one).</summary>
public sealed record RecordedSkill(int Id, int Level, int BuffLevel);

public sealed record RecordedItem(Model.Equipment.EquipmentSlot Slot, int Id, int Level, RecordedSkill? Skill);

/// <summary>One input of the player, given when the battle had raised <see cref="AtEvent"/> events.</summary>
public sealed record RecordedInput(InputKind Kind, int AtEvent, int A = 0, int B = 0);

public enum InputKind
{
    Press,
    Select,
    Skip,

    /// <summary>The turn timer ran out and ended the turn.</summary>
    TimeOut,
}
