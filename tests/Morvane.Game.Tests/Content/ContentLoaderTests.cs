/*
 * Checks that ContentLoader turns damaged files into a list of problems instead of throwing, and
 * still returns a catalogue of what it could read. The rows in CASES each cause one known problem
 * with an exact wording. Two broader tests then go through ContentFiles.All, changing the type of
 * one field at a time or cutting files short, and also run the validator on the incomplete
 * catalogue. Damage is done in a ContentCopy, which those two tests restore after each file or
 * field.
 */
using System.Text.Json.Nodes;
using Morvane.App.Content;

namespace Morvane.Game.Tests.Content;

public sealed class ContentLoaderTests
{
    /// <summary>
    /// Break receives the whole copy rather than one JSON tree, because some rows delete a file or
    /// write text that is not valid JSON.
    /// </summary>
    private sealed record Malformation(Action<ContentCopy> Break, string ExpectedProblem);

    private static readonly Dictionary<string, Malformation> CASES = new()
    {
        ["unknown skill id"] = new(c => c.Edit("heroes.json", h => h.ById(7)["skills"]![0] = 99), "heroes.json, hero 7: unknown skill id 99"),
        ["unknown buff id"] = new(c => c.Edit("skills.json", s => s.ById(1)["AssignedBuff"] = 77), "skills.json, skill 1: unknown buff id 77"),
        ["unknown item id in a case"] = new(c => c.Edit("cases.json", s => s.ById("Rare")["possibleItems"]![0] = 79), "cases.json, case Rare: unknown item id 79"),
        ["unknown profile key"] = new(c => c.Edit("missions.json", m => m.ById(1)["EnemyTeam"] = "Nobody"), "missions.json, mission 1: unknown profile key Nobody"),
        ["unknown entry to copy"] = new(c => c.Edit("profiles.json", p => p.ByKey("Opponent")["avaiableHeroes"]![0] = new JsonObject { ["CopyOf"] = 42 }), "profiles.json, profile Opponent: unknown hero id 42"),
        ["duplicate profile key"] = new(c => c.Edit("profiles.json", p => p.ByKey("Mission02Enemies")["Key"] = "Mission01Enemies"), "profiles.json, profile Mission01Enemies: duplicate profile key \"Mission01Enemies\""),
        ["missing field"] = new(c => c.Edit("buffs.json", b => b.ById(1).AsObject().Remove("duration")), "buffs.json, buff 1: missing field duration"),
        ["wrong type"] = new(c => c.Edit("heroes.json", h => h.ById(1)["data"]!["Stats"]!["hp"] = "lots"), "heroes.json, hero 1: data.Stats.hp must be an integer"),
        ["wrong type in a list"] = new(c => c.Edit("chips.json", h => h.ById(21)["data"]!["Stats"]!["hpDeltas"]![2] = true), "chips.json, chip 21: data.Stats.hpDeltas[2] must be an integer"),
        ["unknown enumeration name"] = new(c => c.Edit("skills.json", s => s.ById(2)["BehaviourType"] = "fly"), "skills.json, skill 2: BehaviourType must be a BehaviourTypes name"),
        ["enumeration written as a number"] = new(c => c.Edit("heroes.json", h => h.ById(2)["data"]!["Rarity"] = 1), "heroes.json, hero 2: data.Rarity must be a Rarity name"),
        ["unknown quest class"] = new(c => c.Edit("quests.json", q => q.ById(10)["Class"] = "QuestMagic"), "quests.json, quest 10: unknown quest class \"QuestMagic\""),
        ["entry that is not an object"] = new(c => c.Edit("guns.json", g => g.AsArray().Insert(0, 5)), "guns.json, gun at index 0: the entry must be an object"),
        ["file that is not a list"] = new(c => c.Write("fractions.json", "{}"), "fractions.json: the file must hold a list of entries"),
        ["missing scene section"] = new(c => c.Write("scenes.json", "{ \"Battle\": {} }"), "scenes.json: missing section CasesShop"),
        ["missing file"] = new(c => c.Delete("buffs.json"), "buffs.json: the file is missing"),
        ["malformed JSON"] = new(c => c.Write("heroes.json", "[\n  { \"data\": \n"), "heroes.json: malformed JSON at line 3"),
        ["invalid UTF-8 in a text"] = new(c => File.WriteAllBytes(Path.Combine(c.Directory, "quests.json"), [.. System.Text.Encoding.UTF8.GetBytes(c.Read("quests.json"))[..40], 0xC3, 0x28, .. System.Text.Encoding.UTF8.GetBytes(c.Read("quests.json"))[40..]]), "quests.json: the file is not UTF-8 text: a bad byte sequence at byte 40"),
        ["missing heroes file"] = new(c => c.Delete("heroes.json"), "heroes.json: the file is missing"),
    };

    // Authored for completeness, but the game reads them at run time (completion comes from the preferences).
    private static readonly string[] RUN_TIME_FIELDS = ["isComplete"];

    public static TheoryData<string> CaseNames => [.. CASES.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_malformed_entry_is_a_problem_naming_file_and_entry(string name)
    {
        var malformation = CASES[name];
        using var content = new ContentCopy();
        malformation.Break(content);

        var result = new ContentLoader().Load(content.Directory);

        // Only the start of the problem's text is compared, so the loader may add details after
        // it.
        Assert.Contains(result.Problems, p => p.ToString().StartsWith(malformation.ExpectedProblem, StringComparison.Ordinal));
    }

    [Fact]
    public void Problems_of_several_files_are_all_reported_and_the_rest_still_loads()
    {
        using var content = new ContentCopy();
        // Heroes refer to skills, and both files are damaged here, yet guns and quests must still
        // load.
        content.Write("heroes.json", "not JSON at all");
        content.Edit("skills.json", s => s.ById(1)["AssignedBuff"] = 77);

        var result = new ContentLoader().Load(content.Directory);

        Assert.Contains(result.Problems, p => p.File == "heroes.json");
        Assert.Contains(result.Problems, p => p.File == "skills.json");
        Assert.NotEmpty(result.Catalogue.Guns);
        Assert.NotEmpty(result.Catalogue.Quests);
    }

    [Fact]
    public void A_field_of_the_wrong_type_anywhere_in_an_entry_is_reported_and_never_throws()
    {
        using var content = new ContentCopy();
        foreach (var file in ContentFiles.All)
        {
            var whole = content.Read(file);
            // The names are collected from a separate parse before the file is changed. Only the
            // first entry of each file is used, so a field that appears only in later entries is
            // not tried.
            var fields = FirstEntry(JsonNode.Parse(whole)!).AsObject().Select(field => field.Key).Except(RUN_TIME_FIELDS).ToList();
            foreach (var field in fields)
            {
                content.Edit(file, root =>
                {
                    var entry = FirstEntry(root).AsObject();
                    // Picks a value of the wrong type: text becomes the number 5, while numbers,
                    // lists, objects and null become the text "wrong".
                    entry[field] = entry[field] is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.String ? 5 : "wrong";
                });
                var result = new ContentLoader().Load(content.Directory);
                // The result is dropped on purpose; the call is there to show that the validator
                // copes with an entry that is missing or half read.
                new ContentValidator().Validate(result.Catalogue);
                Assert.True(result.Problems.Any(p => p.File == file && p.Message.Contains(field, StringComparison.Ordinal)), $"{file} {field}: {string.Join(" | ", result.Problems)}");
                // Puts the whole file back, so the next field is tested with just one fault in the
                // content.
                content.Write(file, whole);
            }
        }
    }

    [Fact]
    public void Truncated_files_never_make_the_loader_or_validator_throw()
    {
        using var content = new ContentCopy();
        foreach (var file in ContentFiles.All)
        {
            var whole = content.Read(file);
            // Covers an empty file, a lone first character, cuts in the middle, and a file that
            // lacks only its end. Taking off two characters removes the closing bracket even when
            // one line break follows it.
            foreach (var length in new[] { 0, 1, whole.Length / 3, whole.Length / 2, whole.Length - 2 })
            {
                content.Write(file, whole[..length]);
                var result = new ContentLoader().Load(content.Directory);
                new ContentValidator().Validate(result.Catalogue);
                Assert.Contains(result.Problems, p => p.File == file);
            }

            // Restores this file before the next one is cut, so a problem found later comes from
            // the file under test.
            content.Write(file, whole);
        }
    }

    // scenes.json holds sections rather than a list of entries.
    private static JsonNode FirstEntry(JsonNode root) => root is JsonArray list ? list[0]! : root["Battle"] ?? root.AsObject().First().Value!;
}
