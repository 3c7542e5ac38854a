using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morvane.Controller;

/// <summary>
/// One row per battle for a spreadsheet (CSV) or a notebook (JSON), written as the battles are counted; hero ids
/// and levels are listed attacker's side first. A JSON row also carries the battle's number and the run it
/// belongs to, so the rows of a run's shards can be merged into the run's tables.
/// </summary>
public sealed class SimulationRows : IDisposable
{
    public const string CSV_HEADER = "mission,seed,attacker_heroes,attacker_levels,defender_heroes,defender_levels,winner,rounds,attacker_damage,defender_damage";

    private readonly SimulationRun run;
    private readonly StreamWriter? csv;
    private readonly Stream? jsonStream;
    private readonly Utf8JsonWriter? json;
    private readonly StringBuilder line = new();

    /// <summary>Opens the files the options name (none for a path not given); opening fails as the file system says.</summary>
    public SimulationRows(SimulationOptions options)
    {
        run = SimulationRun.Of(options);
        try
        {
            if (options.CsvPath is { } csvPath)
            {
                csv = new StreamWriter(csvPath, append: false, new UTF8Encoding(false));
                csv.WriteLine(CSV_HEADER);
            }

            if (options.JsonPath is { } jsonPath)
            {
                jsonStream = File.Create(jsonPath);
                json = new Utf8JsonWriter(jsonStream, new JsonWriterOptions { Indented = false });
                json.WriteStartArray();
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public bool WritesAny => csv is not null || json is not null;

    public void Write(SimulationOutcome outcome)
    {
        if (csv is not null)
        {
            WriteCsv(outcome);
        }

        if (json is not null)
        {
            WriteJson(json, outcome);
        }
    }

    /// <summary>Ends the JSON array and writes out what is buffered.</summary>
    public void Finish()
    {
        csv?.Flush();
        if (json is not null)
        {
            json.WriteEndArray();
            json.Flush();
        }
    }

    public void Dispose()
    {
        csv?.Dispose();
        json?.Dispose();
        jsonStream?.Dispose();
    }

    public static string WinnerName(SimulationOutcome.Result winner) => winner switch
    {
        SimulationOutcome.Result.Attacker => "attacker",
        SimulationOutcome.Result.Defender => "defender",
        _ => "stalemate",
    };

    private void WriteCsv(SimulationOutcome o)
    {
        line.Clear();
        var invariant = CultureInfo.InvariantCulture;
        line.Append(o.Mission).Append(',').Append(o.Seed.ToString(invariant)).Append(',');
        Joined(o.AttackerHeroes).Append(',');
        Joined(o.AttackerLevels).Append(',');
        Joined(o.DefenderHeroes).Append(',');
        Joined(o.DefenderLevels).Append(',');
        line.Append(WinnerName(o.Winner)).Append(',').Append(o.Rounds.ToString(invariant)).Append(',')
            .Append(o.AttackerDamage.ToString(invariant)).Append(',').Append(o.DefenderDamage.ToString(invariant));
        csv!.WriteLine(line);
    }

    private void WriteJson(Utf8JsonWriter writer, SimulationOutcome o)
    {
        writer.WriteStartObject();
        writer.WriteString("mission", o.Mission);
        writer.WriteNumber("seed", o.Seed);
        writer.WriteNumber("battle", o.Battle);
        Numbers(writer, "attackerHeroes", o.AttackerHeroes);
        Numbers(writer, "attackerLevels", o.AttackerLevels);
        Numbers(writer, "defenderHeroes", o.DefenderHeroes);
        Numbers(writer, "defenderLevels", o.DefenderLevels);
        writer.WriteString("winner", WinnerName(o.Winner));
        writer.WriteNumber("rounds", o.Rounds);
        writer.WriteNumber("attackerDamage", o.AttackerDamage);
        writer.WriteNumber("defenderDamage", o.DefenderDamage);
        writer.WritePropertyName("run");
        run.WriteTo(writer);
        writer.WriteEndObject();
        // Written out as it goes, so a long run holds no more than one buffer of rows.
        if (writer.BytesPending > 1 << 16)
        {
            writer.Flush();
        }
    }

    // Space-separated inside one cell, so a spreadsheet keeps one column per field.
    private StringBuilder Joined(IReadOnlyList<int> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            line.Append(i == 0 ? "" : " ").Append(values[i].ToString(CultureInfo.InvariantCulture));
        }

        return line;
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
