using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>
/// "PendingQuests.txt": one compact JSON record per pending quest, with the date of the save under
/// "LastQuestsRefreshDate". Reading takes only "ID" and "Acquired" and applies them to the available quests.
/// </summary>
public sealed class QuestsFormat(IProfileCatalogue data, string path) : SavedFileFormat(path)
{
    private static readonly JsonWriterOptions COMPACT = new()
    {
        Indented = false,
        // Keeps names in other alphabets readable in the file; the text is never embedded in a page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public override WriteResult Write(StringBuilder text)
    {
        if (base.Write(text) is not WriteResult.Written and var failed)
        {
            // Without the file the date would claim quests that were never saved.
            return failed;
        }

        var today = Services.Clock.Now.Date.ToString(CultureInfo.CurrentCulture);
        Services.Preferences.SetString(SETTINGS_CONSTANTS.LAST_QUEST_REFRESH, today);
        return Services.Preferences.Flush();
    }

    protected override void Compose(StringBuilder text)
    {
        foreach (var quest in data.Player.GetPendingQuests())
        {
            text.Append(Record(quest.Data)).Append(SavedText.LINE_END);
        }
    }

    protected override bool Apply(List<SavedLine> lines)
    {
        data.Player.ClearPendingQuests();
        foreach (var line in lines.Where(line => !line.IsBlank))
        {
            if (!TryProgress(line.Text, out var id, out var acquired))
            {
                line.Skip("not a quest record with a numeric \"ID\" and \"Acquired\"");
                continue;
            }

            if (data.Player.GetAvailableQuestWith(id) is not { } quest)
            {
                line.Skip("no available quest " + id);
                continue;
            }

            quest.UpdateData(new QuestData { ID = id, Acquired = InRange(line, quest, acquired) });
            data.Player.AddPendingQuest(quest);
        }

        return true;
    }

    /// <summary>Progress below nothing would need more than the quest asks to complete it; it is raised to 0.</summary>
    private static int InRange(SavedLine line, Quest quest, int acquired)
    {
        if (acquired >= 0)
        {
            return acquired;
        }

        Services.Log.Warning($"{line.Source}, line {line.Number}: quest {quest.Data.ID} has progress {acquired}; it is raised to 0");
        return 0;
    }

    /// <summary>The record as one compact JSON object, its keys in the record's field order.</summary>
    public static string Record(QuestData quest)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, COMPACT))
        {
            json.WriteStartObject();
            json.WriteNumber("ID", quest.ID);
            json.WriteNumber("Kind", (int)quest.Kind);
            json.WriteString("Name", quest.Name ?? "");
            json.WriteString("Info", quest.Info ?? "");
            json.WriteNumber("Required", quest.Required);
            json.WriteNumber("Acquired", quest.Acquired);
            json.WriteNumber("RewardAmount", quest.RewardAmount);
            json.WriteStartObject("picture");
            json.WriteNumber("id", quest.PictureHolder.ID);
            if (quest.PictureHolder.GetPicture() is { } picture)
            {
                json.WriteString("sprite", picture.Name);
            }
            else
            {
                json.WriteNull("sprite");
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static bool TryProgress(string line, out int id, out int acquired)
    {
        id = 0;
        acquired = 0;
        // Parsing throws on garbage, and a file of a million garbage lines would take many seconds to refuse.
        var record = line.AsSpan().Trim();
        if (record is not ['{', .., '}'] || !record.Contains("\"ID\"", StringComparison.Ordinal) || !record.Contains("\"Acquired\"", StringComparison.Ordinal))
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(line);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("ID", out var idValue) && idValue.ValueKind == JsonValueKind.Number
                && idValue.TryGetInt32(out id)
                && document.RootElement.TryGetProperty("Acquired", out var acquiredValue) && acquiredValue.ValueKind == JsonValueKind.Number
                && acquiredValue.TryGetInt32(out acquired);
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
