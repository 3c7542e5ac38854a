/*
 * Writes a battle record as lines of text and reads such text back. Write puts each fact on a line
 * led by a keyword; Read checks the first line and its version, then Parse dispatches on the
 * keywords and Checked tests the limits of what came out. Failures travel as FormatException up to
 * Read, which turns them into a RecordReading with a message. Both directions share the word order
 * within a line, so a change to Write or WriteSide needs the same change in Parse or Hero, and a
 * new version number when older text no longer fits.
 */
using System.Globalization;
using System.Text;
using Morvane.Model;

namespace Morvane.Controller;

/// <summary>
/// The record as plain text, one fact a line, led by its word: the header, both sides' heroes, the obstacles,
/// the inputs, the result and the events, closed by "end" and the number of events, so a cut-off file is
/// never taken for a whole one.
/// </summary>
public static class BattleRecordFormat
{
    /// <summary>
    /// The first line is this text, a space and the version, as in "morvane battle record 1"; Read
    /// refuses text that starts otherwise.
    /// </summary>
    public const string MAGIC = "morvane battle record";

    // The battle places its sides on columns 0 and 6 and rows 0 to 4.
    private const int MIN_COLUMNS = 7;
    private const int MIN_ROWS = 5;
    /// <summary>
    /// Upper limit for columns and rows alike, so a field has at most 16 times 16 = 256 hexes.
    /// </summary>
    private const int MAX_SIDE = 16;

    private static readonly CultureInfo INVARIANT = CultureInfo.InvariantCulture;

    public static string Write(BattleRecord record)
    {
        var text = new StringBuilder();
        void Line(string line) => text.Append(line).Append('\n');
        Line(MAGIC + " " + N(record.Version));
        Line("content " + record.Content);
        Line("seed " + N(record.Seed));
        // The Z is only a letter in the pattern and converts nothing, so the time has to be made
        // UTC first. Fractions of a second are dropped.
        Line("date " + record.Date.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", INVARIANT));
        Line("mission " + N(record.MissionId) + " " + OneLine(record.MissionName));
        var rules = record.Rules;
        // Parse hands these five flags to MissionRules by position, so their order here must stay
        // that of its parameters.
        Line($"rules {B(rules.NoWeapons)} {B(rules.NoSkills)} {B(rules.DropMedkits)} {B(rules.DeadlyObstacle)} {B(rules.EnemyControlledByAI)}");
        Line("driver " + Word(record.Driver) + " " + N(record.RoundLimit));
        Line("field " + N(record.FieldSize.X) + " " + N(record.FieldSize.Y));
        Line("players " + string.Join(' ', record.Players.Select(Word)));
        WriteSide(text, "human", record.Human);
        WriteSide(text, "enemy", record.Enemy);
        foreach (var (x, y) in record.Obstacles)
        {
            Line("obstacle " + N(x) + " " + N(y));
        }

        foreach (var input in record.Inputs)
        {
            // The switch binds tighter than the plus signs, so it supplies just the last part: a
            // press on 3, 2 after 12 events gives "input 12 press 3 2", a skip after 9 gives
            // "input 9 skip".
            Line("input " + N(input.AtEvent) + " " + input.Kind switch
            {
                InputKind.Press => "press " + N(input.A) + " " + N(input.B),
                InputKind.Select => "select " + N(input.A),
                _ => Word(input.Kind),
            });
        }

        Line("result " + Word(record.Result));
        Line("rounds " + N(record.Rounds));
        foreach (var battleEvent in record.Events)
        {
            Line("event " + battleEvent);
        }

        // The count lets Parse notice a loss: "end 120" cut to "end 12" no longer matches the 120
        // events read.
        Line("end " + N(record.Events.Count));
        return text.ToString();
    }

    /// <summary>The record in the text, or why it cannot be read.</summary>
    public static RecordReading Read(string text)
    {
        // Text saved with Windows line endings reads the same once the carriage returns are gone.
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        if (lines.Length == 0 || !lines[0].StartsWith(MAGIC + " ", StringComparison.Ordinal))
        {
            return RecordReading.Fail(RecordProblem.Unreadable, "this is not a battle record");
        }

        // NumberStyles.None takes digits only, no sign or spaces. The version is judged before the
        // rest, so text of another version is reported as such and not as damaged.
        if (!int.TryParse(lines[0][(MAGIC.Length + 1)..], NumberStyles.None, INVARIANT, out var version) || version != BattleRecord.VERSION)
        {
            return RecordReading.Fail(RecordProblem.UnknownVersion, "this record has an unknown version (" + lines[0][(MAGIC.Length + 1)..] + ")");
        }

        // Parse and its helpers signal bad text with FormatException, a bad date included; a new
        // check must throw the same type to end up as a message here.
        try
        {
            return RecordReading.Of(Parse(lines));
        }
        catch (FormatException e)
        {
            return RecordReading.Fail(RecordProblem.Unreadable, "this record cannot be read: " + e.Message);
        }
    }

    private static BattleRecord Parse(string[] lines)
    {
        // Starts from the defaults: a missing header line leaves its default, for example a field
        // of 7 by 5, and of a repeated one the last counts.
        var record = new BattleRecord();
        var human = new List<RecordedHero>();
        var enemy = new List<RecordedHero>();
        // The group that hero lines are added to, set by the latest side line; null until the
        // first one.
        List<RecordedHero>? side = null;
        int humanId = 0, enemyId = 0;
        var obstacles = new List<(int, int)>();
        var inputs = new List<RecordedInput>();
        var events = new List<string>();
        // Begins at 1 because Read has already dealt with the first line.
        for (var n = 1; n < lines.Length; n++)
        {
            var line = lines[n];
            var space = line.IndexOf(' ');
            var word = space < 0 ? line : line[..space];
            var rest = space < 0 ? "" : line[(space + 1)..];
            if (word == "event")
            {
                // Kept word for word, since events are compared as text; splitting them with
                // Tokens would lose repeated spaces.
                events.Add(rest);
                continue;
            }

            var t = new Tokens(rest, n + 1);
            switch (word)
            {
                case "content":
                    record = record with { Content = rest };
                    break;
                case "seed":
                    record = record with { Seed = t.Int() };
                    break;
                case "date":
                    // AssumeUniversal alone would hand back local time; AdjustToUniversal keeps
                    // the result in UTC.
                    record = record with { Date = DateTime.ParseExact(rest, "yyyy-MM-ddTHH:mm:ssZ", INVARIANT, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal) };
                    break;
                case "mission":
                    var id = t.Int();
                    record = record with { MissionId = id, MissionName = t.Rest() };
                    break;
                case "rules":
                    // C# evaluates arguments from left to right, so the flags are taken in the
                    // order written.
                    record = record with { Rules = new MissionRules(t.Bool(), t.Bool(), t.Bool(), t.Bool(), t.Bool()) };
                    break;
                case "driver":
                    record = record with { Driver = t.Enum<BattleDriver>(), RoundLimit = t.Int() };
                    break;
                case "players":
                    var players = new List<Model.Battle.OpponentKind>();
                    // A line without names gives an empty list here, which Checked then refuses.
                    while (t.Peek() is not null)
                    {
                        players.Add(t.Enum<Model.Battle.OpponentKind>());
                    }

                    record = record with { Players = players };
                    break;
                case "field":
                    record = record with { FieldSize = (t.Int(), t.Int()) };
                    break;
                case "side":
                    var which = t.Word();
                    side = which switch { "human" => human, "enemy" => enemy, _ => throw t.Bad("side " + which) };
                    // Compares list references, not contents, so the two groups are told apart
                    // even while both are empty.
                    if (side == human)
                    {
                        humanId = t.Int();
                    }
                    else
                    {
                        enemyId = t.Int();
                    }

                    break;
                case "hero":
                    (side ?? throw t.Bad("a hero before its side")).Add(Hero(t));
                    break;
                case "obstacle":
                    obstacles.Add((t.Int(), t.Int()));
                    break;
                case "input":
                    inputs.Add(Input(t));
                    break;
                case "result":
                    record = record with { Result = t.Enum<BattleResult>() };
                    break;
                case "rounds":
                    record = record with { Rounds = t.Int() };
                    break;
                case "end":
                    if (t.Int() != events.Count)
                    {
                        throw new FormatException("it ends before its last event");
                    }

                    // Returns at once, so nothing after the end line is looked at, including the
                    // empty piece Split leaves behind the last line break.
                    return Checked(record with
                    {
                        Human = new RecordedSide(humanId, human),
                        Enemy = new RecordedSide(enemyId, enemy),
                        Obstacles = obstacles,
                        Inputs = inputs,
                        Events = events,
                    });
                default:
                    throw new FormatException($"line {n + 1}: unknown \"{word}\"");
            }
        }

        // Reached when the lines run out with no end line, even if each of them read well.
        throw new FormatException("it has no end: the file was cut off");
    }

    /// <summary>
    /// A record comes from anywhere (it is sent between players): one that asks for a field or groups the game
    /// never makes is refused before anything is built from it.
    /// </summary>
    private static BattleRecord Checked(BattleRecord record)
    {
        var (x, y) = record.FieldSize;
        if (x is < MIN_COLUMNS or > MAX_SIDE || y is < MIN_ROWS or > MAX_SIDE)
        {
            throw new FormatException($"a field of {x} by {y} hexes");
        }

        foreach (var side in new[] { record.Human, record.Enemy })
        {
            // The distinct count falls below the item count as soon as two items share a slot, so
            // a hero has at most one item in each of the three slots. The slot test also stops
            // undefined numbers, which Enum.TryParse lets through in Hero.
            if (side.Heroes.Count > SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED
                || side.Heroes.Any(h => h.Skills.Count > SETTINGS_CONSTANTS.MAX_UNIT_SKILLS_COUNT
                    || h.Items.DistinctBy(i => i.Slot).Count() != h.Items.Count
                    || h.Items.Any(i => i.Slot is not (Equipment.EquipmentSlot.Gun or Equipment.EquipmentSlot.Chip or Equipment.EquipmentSlot.Implant))))
            {
                throw new FormatException("a group the game does not field");
            }
        }

        if (record.Players.Count is not (1 or 2))
        {
            throw new FormatException("one computer player or one for each side");
        }

        // Coordinates count from 0: on a field of 7 by 5 the last hex is 6, 4.
        if (record.Obstacles.Any(o => o.X < 0 || o.X >= x || o.Y < 0 || o.Y >= y))
        {
            throw new FormatException("an obstacle off the field");
        }

        return record;
    }

    /// <summary>
    /// Reads one hero line in the order WriteSide writes it. The labels are checked on the way, so
    /// a missing or extra number is caught at the next label instead of shifting the values behind
    /// it.
    /// </summary>
    private static RecordedHero Hero(Tokens t)
    {
        var id = t.Int();
        t.Expect("level");
        var level = t.Int();
        t.Expect("fraction");
        var fraction = t.Int();
        t.Expect("dumb");
        var dumb = t.Bool();
        t.Expect("at");
        var place = (t.Int(), t.Int());
        t.Expect("stats");
        // Exactly seven are read, while WriteSide writes as many as the hero has. With six, the
        // word "skills" would be taken for a number and refused; with eight, the label check below
        // fails.
        var stats = new int[7];
        for (var i = 0; i < stats.Length; i++)
        {
            stats[i] = t.Int();
        }

        t.Expect("skills");
        var skills = new List<RecordedSkill?>();
        // Stops at the items label or at the end of the line; in the second case the Expect below
        // throws. A "-" adds null, so later skills keep their positions.
        while (t.Peek() is { } next && next != "items")
        {
            skills.Add(next == "-" ? Skip(t) : Skill(t.Word(), t));
        }

        t.Expect("items");
        var items = new List<RecordedItem>();
        while (t.Peek() is not null)
        {
            // Three parts are slot, id and level, as in "gun:12:3"; six add a skill's id, level
            // and buff level, as in "gun:12:3:40:2:0".
            var parts = t.Word().Split(':');
            if (parts.Length is not (3 or 6) || !Enum.TryParse<Equipment.EquipmentSlot>(parts[0], ignoreCase: true, out var slot))
            {
                throw t.Bad("item " + string.Join(':', parts));
            }

            items.Add(new RecordedItem(slot, Int(parts[1], t), Int(parts[2], t), parts.Length == 6 ? new RecordedSkill(Int(parts[3], t), Int(parts[4], t), Int(parts[5], t)) : null));
        }

        return new RecordedHero(id, level, fraction, dumb, place, stats, skills, items);
    }

    /// <summary>
    /// Consumes the "-" of an empty skill place. Peek does not advance, so without this the loop in
    /// Hero would never end.
    /// </summary>
    private static RecordedSkill? Skip(Tokens t)
    {
        t.Word();
        return null;
    }

    private static RecordedSkill Skill(string word, Tokens t)
    {
        var parts = word.Split(':');
        return parts.Length == 3 ? new RecordedSkill(Int(parts[0], t), Int(parts[1], t), Int(parts[2], t)) : throw t.Bad("skill " + word);
    }

    /// <summary>
    /// Takes the event count, the kind, then as many numbers as the kind carries: two for a press,
    /// one for a select. Otherwise A and B stay 0.
    /// </summary>
    private static RecordedInput Input(Tokens t)
    {
        var at = t.Int();
        var kind = t.Enum<InputKind>();
        return kind switch
        {
            InputKind.Press => new RecordedInput(kind, at, t.Int(), t.Int()),
            InputKind.Select => new RecordedInput(kind, at, t.Int()),
            _ => new RecordedInput(kind, at),
        };
    }

    /// <summary>
    /// The skills and items labels are written even when nothing follows them, because Hero expects
    /// both.
    /// </summary>
    private static void WriteSide(StringBuilder text, string name, RecordedSide side)
    {
        text.Append("side ").Append(name).Append(' ').Append(N(side.PlayerId)).Append('\n');
        foreach (var hero in side.Heroes)
        {
            text.Append("hero ").Append(N(hero.Id))
                .Append(" level ").Append(N(hero.Level))
                .Append(" fraction ").Append(N(hero.Fraction))
                .Append(" dumb ").Append(B(hero.Dumb))
                .Append(" at ").Append(N(hero.Place.X)).Append(' ').Append(N(hero.Place.Y))
                .Append(" stats ").Append(string.Join(' ', hero.Stats.Select(N)))
                .Append(" skills");
            foreach (var skill in hero.Skills)
            {
                text.Append(' ').Append(skill is null ? "-" : SkillWord(skill));
            }

            text.Append(" items");
            foreach (var item in hero.Items)
            {
                text.Append(' ').Append(Word(item.Slot)).Append(':').Append(N(item.Id)).Append(':').Append(N(item.Level));
                if (item.Skill is { } skill)
                {
                    text.Append(':').Append(SkillWord(skill));
                }
            }

            text.Append('\n');
        }
    }

    /// <summary>
    /// Always three parts, which is why an item with a skill comes to six.
    /// </summary>
    private static string SkillWord(RecordedSkill skill) => N(skill.Id) + ":" + N(skill.Level) + ":" + N(skill.BuffLevel);

    private static string N(int value) => value.ToString(INVARIANT);

    private static string B(bool value) => value ? "1" : "0";

    /// <summary>
    /// Lower case is enough for reading back, since the enum parsing ignores case: TimeOut is
    /// written "timeout".
    /// </summary>
    private static string Word<T>(T value)
        where T : struct, Enum => value.ToString().ToLowerInvariant();

    /// <summary>
    /// A line break inside the text would start a new line, and Parse would take its first word for
    /// a keyword.
    /// </summary>
    private static string OneLine(string text) => text.Replace('\n', ' ').Replace('\r', ' ');

    /// <summary>
    /// Allows a leading sign but no spaces or separators. A number beyond the int range, such as
    /// 3000000000, fails like any other bad word.
    /// </summary>
    private static int Int(string word, Tokens t) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, INVARIANT, out var value) ? value : throw t.Bad("number " + word);

    /// <summary>The words of one line, read from the left.</summary>
    private sealed class Tokens(string text, int lineNumber)
    {
        /// <summary>
        /// Dropping empty entries means repeated or trailing spaces never yield an empty word.
        /// </summary>
        private readonly string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        private int next;

        /// <summary>
        /// Looks at the next word without taking it; null at the end of the line, which ends the
        /// loops over lists of open length.
        /// </summary>
        public string? Peek() => next < words.Length ? words[next] : null;

        public string Word() => next < words.Length ? words[next++] : throw Bad("too few words");

        /// <summary>
        /// Joins the remaining words with single spaces and does not move on; an empty string when
        /// none are left.
        /// </summary>
        public string Rest() => string.Join(' ', words[next..]);

        /// <summary>
        /// The class name is needed: inside Tokens a bare Int would find this parameterless method.
        /// </summary>
        public int Int() => BattleRecordFormat.Int(Word(), this);

        public bool Bool() => Word() switch { "1" => true, "0" => false, var w => throw Bad("flag " + w) };

        public TEnum Enum<TEnum>()
            where TEnum : struct, System.Enum
        {
            var word = Word();
            // Enum.TryParse also accepts numbers, so "1" would pass for the member with that
            // value; the int test refuses it.
            return System.Enum.TryParse<TEnum>(word, ignoreCase: true, out var value) && System.Enum.IsDefined(value) && !int.TryParse(word, out _)
                ? value
                : throw Bad(word);
        }

        public void Expect(string word)
        {
            if (Word() != word)
            {
                throw Bad("\"" + word + "\" expected");
            }
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can use it in throw
        /// expressions. Read puts its own opening before the message.
        /// </summary>
        public FormatException Bad(string what) => new($"line {lineNumber}: bad {what}");
    }
}

public enum RecordProblem
{
    None,
    Unreadable,
    UnknownVersion,
    /// <summary>
    /// Read does not give this one: it returns the content fingerprint without comparing it.
    /// </summary>
    OtherContent,
}

/// <summary>A read record, or the problem that kept it from being read.</summary>
public sealed record RecordReading(BattleRecord? Record, RecordProblem Problem, string Message)
{
    /// <summary>
    /// Through Of and Fail the record is present exactly when the problem is None, so callers can
    /// test either.
    /// </summary>
    public static RecordReading Of(BattleRecord record) => new(record, RecordProblem.None, "");

    public static RecordReading Fail(RecordProblem problem, string message) => new(null, problem, message);
}
