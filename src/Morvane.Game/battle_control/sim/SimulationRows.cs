/*
 * Writes the same battle outcomes in two formats, in the order they are given. WriteCsv emits a
 * header and one line per battle; WriteJson emits a single array with one object per battle. Both
 * take the winner's word from Winner, while lists of ids and levels go through Joined for CSV and
 * Numbers for JSON. The caller opens and closes the output.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morvane.Controller;

/// <summary>One row per battle for a spreadsheet (CSV) or a notebook (JSON); hero ids and levels are listed attacker's side first.</summary>
public static class SimulationRows
{
    /// <summary>
    /// The order of these names must match the order of the values in WriteCsv's row, as nothing
    /// else ties them together.
    /// </summary>
    private const string CSV_HEADER = "mission,seed,attacker_heroes,attacker_levels,defender_heroes,defender_levels,winner,rounds,attacker_damage,defender_damage";

    public static void WriteCsv(TextWriter output, IEnumerable<SimulationOutcome> outcomes)
    {
        output.WriteLine(CSV_HEADER);
        foreach (var o in outcomes)
        {
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{o.Mission},{o.Seed},{Joined(o.AttackerHeroes)},{Joined(o.AttackerLevels)},{Joined(o.DefenderHeroes)},{Joined(o.DefenderLevels)},{Winner(o)},{o.Rounds},{o.AttackerDamage},{o.DefenderDamage}"));
        }
    }

    public static void WriteJson(Stream output, IEnumerable<SimulationOutcome> outcomes)
    {
        // Disposing the JSON writer at the end of the method flushes what it has buffered into the
        // stream and leaves the stream open.
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = false });
        json.WriteStartArray();
        foreach (var o in outcomes)
        {
            json.WriteStartObject();
            json.WriteString("mission", o.Mission);
            json.WriteNumber("seed", o.Seed);
            Numbers(json, "attackerHeroes", o.AttackerHeroes);
            Numbers(json, "attackerLevels", o.AttackerLevels);
            Numbers(json, "defenderHeroes", o.DefenderHeroes);
            Numbers(json, "defenderLevels", o.DefenderLevels);
            json.WriteString("winner", Winner(o));
            json.WriteNumber("rounds", o.Rounds);
            json.WriteNumber("attackerDamage", o.AttackerDamage);
            json.WriteNumber("defenderDamage", o.DefenderDamage);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// The words are spelled out here rather than taken from the enum names, so renaming a member
    /// does not change the files.
    /// </summary>
    private static string Winner(SimulationOutcome outcome) => outcome.Winner switch
    {
        SimulationOutcome.Result.Attacker => "attacker",
        SimulationOutcome.Result.Defender => "defender",
        _ => "stalemate",
    };

    // Space-separated inside one cell, so a spreadsheet keeps one column per field.
    private static string Joined(IReadOnlyList<int> values)
    {
        var text = new StringBuilder();
        foreach (var value in values)
        {
            // The separator goes before each value but the first: 3, 7 and 12 become "3 7 12", and
            // an empty list leaves an empty cell.
            text.Append(text.Length == 0 ? "" : " ").Append(value.ToString(CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    /// <summary>
    /// An empty list still writes its name with an empty array, so every object has the same
    /// fields.
    /// </summary>
    private static void Numbers(Utf8JsonWriter json, string name, IReadOnlyList<int> values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
        {
            json.WriteNumberValue(value);
        }

        json.WriteEndArray();
    }
}
