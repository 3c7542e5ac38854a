/*
 * Proves that ContentValidator finds broken rules and points at the right place. A table maps a
 * readable case name to a Breakage, which holds one edit and the violation expected from it. For
 * each name the theory makes a ContentCopy, applies the edit to one JSON file, loads the folder,
 * validates the catalogue and looks for a matching violation. A separate test handles the rule
 * that something must deal damage, since breaking it takes edits to four files. Each test owns its
 * copy and disposes it, so an edit stays within its test.
 */
using System.Text.Json.Nodes;
using Morvane.App.Content;

namespace Morvane.Game.Tests.Content;

/// <summary>Each case breaks one invariant in a copy of the shipped content and expects the violation named by file and entry.</summary>
public sealed class BrokenContentTests
{
    /// <summary>
    /// File is the one edited and ExpectedFile the one blamed, and they can differ: a cooldown put
    /// on skill 32 in skills.json is reported against gun 1 in guns.json, and a skill given to two
    /// heroes in heroes.json against the skill. ExpectedEntry is compared whole and is empty when
    /// the violation belongs to no single entry, as with a currency pack that is not sold.
    /// ExpectedMessage is only a fragment of the text.
    /// </summary>
    private sealed record Breakage(string File, Action<JsonNode> Break, string ExpectedFile, string ExpectedEntry, string ExpectedMessage);

    /// <summary>
    /// Expected entries carry the id after the edit: hero 9 renumbered to 21 is reported as "hero
    /// 21". In Stats the first increment leads from level 1 to level 2, so hpDeltas[3] = -500 shows
    /// at level 5. Some expectations also rest on values the edit leaves alone: setting x to 0
    /// gives "obstacle (0, 1)" only while y is 1 in the content, and turning quests 1 and 2 into
    /// Battle quests gives "2 DefaultBattle quests" only while two others remain.
    /// </summary>
    private static readonly Dictionary<string, Breakage> CASES = new()
    {
        ["hero id outside its block"] = new("heroes.json", h => h.ById(9)["data"]!["ID"] = 21, "heroes.json", "hero 21", "lie in 1..20"),
        ["duplicate hero id"] = new("heroes.json", h => h.ById(2)["data"]!["ID"] = 1, "heroes.json", "hero 1", "used 2 times"),
        ["hero outside its fraction's block"] = new("heroes.json", h => h.ById(1)["data"]!["FractionId"] = "MiRai", "heroes.json", "hero 1", "belong to Animals"),
        ["chip id outside its block"] = new("chips.json", c => c.ById(21)["data"]!["ID"] = 5, "chips.json", "chip 5", "21..49"),
        ["duplicate skill id"] = new("skills.json", s => s.ById(41)["data"]!["Id"] = 40, "skills.json", "skill 40", "used 2 times"),
        ["quest id outside its block"] = new("quests.json", q => q.ById(46)["data"]!["ID"] = 61, "quests.json", "quest 61", "1..60"),
        ["gun 1 missing"] = new("guns.json", g => g.ById(1)["data"]!["ID"] = 11, "guns.json", "gun 1", "is missing"),
        ["gun 1 not a pistol"] = new("guns.json", g => g.ById(1)["data"]!["EquipmentType"] = "Rifle", "guns.json", "gun 1", "must be a Pistol"),
        ["gun attack with a cooldown"] = new("skills.json", s => s.ById(32)["data"]!["cooldownDeltas"]![8] = 1, "guns.json", "gun 1", "cooldown at level 9"),
        ["gun skill not an attack"] = new("skills.json", s => s.ById(33)["BehaviourType"] = "dealDamage", "guns.json", "gun 2", "must be an attack"),
        ["implant without a skill"] = new("implants.json", i => i.ById(50)["skill"] = null, "implants.json", "implant 50", "must add a skill"),
        ["chip with a skill"] = new("chips.json", c => c.ById(21)["skill"] = 1, "chips.json", "chip 21", "statistics only"),
        ["skill off the builder's table"] = new("skills.json", s => s.ById(22)["Damage"] = 3, "skills.json", "skill 22", "clone rebuilds skill 22"),
        ["hero with a second own skill"] = new("heroes.json", h => h.ById(1)["skills"]![1] = 31, "heroes.json", "hero 1", "exactly one own skill"),
        ["hero without a skill in entry 0"] = new("heroes.json", h => h.ById(1)["skills"]![0] = null, "heroes.json", "hero 1", "entry 0"),
        ["skill shared by two heroes"] = new("heroes.json", h => h.ById(2)["skills"]![0] = 29, "skills.json", "skill 29", "this one has 2"),
        ["fewer than three default quests"] = new("quests.json", q => { q.ById(1)["data"]!["Kind"] = "Battle"; q.ById(2)["data"]!["Kind"] = "Battle"; }, "quests.json", "", "2 DefaultBattle quests"),
        ["human with fewer than three default quests"] = new("profiles.json", p => p.ByKey("Human")["availableQuests"] = new JsonArray(1, 2, 10), "profiles.json", "profile Human", "DefaultBattle quests available"),
        ["item advancing a battle quest"] = new("guns.json", g => g.ById(1)["data"]!["RelatedQuestsID"] = new JsonArray(1), "guns.json", "gun 1", "not a Menu quest"),
        ["battle tracker counting a menu quest"] = new("scenes.json", s => s["Battle"]!["BattleQuestTracker"]!["Heal"] = 40, "scenes.json", "Battle", "Menu quest"),
        ["no Epic case with a pool"] = new("cases.json", c => { c.ById("Epic")["possibleHeroes"] = new JsonArray(); c.ById("Epic")["possibleItems"] = new JsonArray(); }, "cases.json", "case Epic", "no Epic case"),
        ["pool without a rarity the lucky draw can pick"] = new("cases.json", c => { c.ById("Free")["possibleHeroes"] = new JsonArray(1); c.ById("Free")["possibleItems"] = new JsonArray(1); }, "cases.json", "case Free", "no Rare hero or item"),
        ["openable Legendary case"] = new("cases.json", c => c.ById("Legendary")["data"]!["Price"] = 500, "cases.json", "case Legendary", "currency cap"),
        ["missing rarity picture"] = new("rarity_pictures.json", r => r.AsArray().RemoveAt(8), "rarity_pictures.json", "", "rarity Mythical and type Hero"),
        ["campaign ids out of order"] = new("missions.json", m => m.ById(2)["data"]!["id"] = 5, "missions.json", "mission 5", "must have id 2"),
        ["campaign not ending in a boss fight"] = new("missions.json", m => m.ById(6)["data"]!["kind"] = "Common", "missions.json", "mission 6", "must be a BossFight"),
        ["menu step without a speaker"] = new("missions.json", m => m.ById(2)["MissionScenario"]!["menuSteps"]![0]!["speaker"] = "", "missions.json", "mission 2", "speaker"),
        ["campaign mission without a menu step"] = new("missions.json", m => m.ById(3)["MissionScenario"]!["menuSteps"] = new JsonArray(), "missions.json", "mission 3", "menu step"),
        ["obstacle on a start column"] = new("missions.json", m => m.ById(1)["obstaclesCoord"]![0]!["x"] = 0, "missions.json", "mission 1", "obstacle (0, 1)"),
        ["obstacle outside the field"] = new("missions.json", m => m.ById(3)["obstaclesCoord"]![0]!["y"] = 5, "missions.json", "mission 3", "obstacle (2, 5)"),
        ["more enemies than available heroes"] = new("missions.json", m => m.ById(1)["EnemyCount"] = 2, "missions.json", "mission 1", "exceeds the 1 available heroes"),
        ["enemy group above three"] = new("missions.json", m => m.ById(4)["EnemyCount"] = 4, "missions.json", "mission 4", "at most 3 heroes"),
        ["mission item in the wrong slot list"] = new("missions.json", m => m.ById(2)["AvailableWeapons"] = new JsonArray(21), "missions.json", "mission 2", "AvailableWeapons holds item 21"),
        ["battle step waiting for no action"] = new("missions.json", m => m.ById(1)["MissionScenario"]!["battleSteps"]![0]!["stepType"] = "WaitAction", "missions.json", "mission 1", "names the action"),
        ["battle step holding a button off the bar"] = new("missions.json", m => { var step = m.ById(1)["MissionScenario"]!["battleSteps"]![0]!; step["stepType"] = "WaitUIHold"; step["buttonToLock"] = 9; }, "missions.json", "mission 1", "battle step button 9"),
        ["battle step naming no control"] = new("missions.json", m => m.ById(1)["MissionScenario"]!["battleSteps"]![0]!["message"] = "Press {Jump} now", "missions.json", "mission 1", "names {Jump}, which is no control"),
        ["ranked battle not against the opponent"] = new("missions.json", m => m.ById(7)["EnemyTeam"] = "Mission01Enemies", "missions.json", "mission 7", "fights the Opponent profile"),
        ["both sides with one player id"] = new("profiles.json", p => p.ByKey("Mission01Enemies")["ID"] = 1, "profiles.json", "profile Mission01Enemies", "is the human's"),
        ["human in test mode"] = new("profiles.json", p => p.ByKey("Human")["testMode"] = true, "profiles.json", "profile Human", "test mode off"),
        ["opponent pool too small"] = new("profiles.json", p => p.ByKey("Opponent")["availableItems"]!.AsArray().RemoveAt(8), "profiles.json", "profile Opponent", "8 spare items"),
        ["no starting battle group"] = new("profiles.json", p => p.ByKey("Human").AsObject().Remove("StartingBattleGroup"), "profiles.json", "profile Human", "no StartingBattleGroup"),
        ["starting group of four"] = new("profiles.json", p => p.ByKey("Human")["StartingBattleGroup"] = new JsonArray(1, 4, 7, 1), "profiles.json", "profile Human", "4 heroes in the StartingBattleGroup"),
        ["starting group with a hero not owned"] = new("profiles.json", p => p.ByKey("Human")["StartingBattleGroup"] = new JsonArray(1, 2), "profiles.json", "profile Human", "hero 2 of the StartingBattleGroup is not owned"),
        ["starting group with a hero twice"] = new("profiles.json", p => p.ByKey("Human")["StartingBattleGroup"] = new JsonArray(4, 4), "profiles.json", "profile Human", "hero 4 stands more than once"),
        ["skill picture nobody paints"] = new("skills.json", s => s.ById(22)["data"]!["sprite"]!["sprite"] = "skill/999", "skills.json", "skill 22", "no picture named \"skill/999\""),
        ["briefing speaker without a portrait"] = new("missions.json", m => m.ById(2)["MissionScenario"]!["menuSteps"]![0]!["speaker"] = "Stranger", "missions.json", "mission 2", "no picture named \"portrait/stranger\""),
        ["portrait of an unknown hero"] = new("heroes.json", h => h.ById(4)["data"]!["InGamePortrait"] = "portrait/44", "heroes.json", "hero 4", "no picture named \"portrait/44\""),
        ["quest picture of an unknown kind"] = new("quests.json", q => q.ById(40)["data"]!["picture"]!["sprite"] = "quest/dance", "quests.json", "quest 40", "no picture named \"quest/dance\""),
        ["rarity frame for a kind without one"] = new("rarity_pictures.json", r => r[0]!["sprite"] = "rarity/rare/skill", "rarity_pictures.json", "Common Hero", "no picture named \"rarity/rare/skill\""),
        ["gun model nobody builds"] = new("guns.json", g => g.ById(2)["model"] = "gun/bazooka", "guns.json", "gun 2", "no model named \"gun/bazooka\""),
        ["case model nobody builds"] = new("cases.json", c => c.ById("Rare")["data"]!["VisualData"]!["model"] = "case/rare2", "cases.json", "case Rare", "no model named \"case/rare2\""),
        ["starting gun slot holding a chip"] = new("profiles.json", p => p.ByKey("Human")["StartingEquipment"]![0]!["Gun"] = 21, "profiles.json", "profile Human", "goes into the Chip slot, not Gun"),
        ["currency pack not sold"] = new("store.json", s => s.ById("big")["id"] = "large", "store.json", "", "the currency pack \"big\" is not sold"),
        ["product sold twice"] = new("store.json", s => s.ById("huge")["id"] = "small", "store.json", "product small", "used 2 times"),
        ["free product"] = new("store.json", s => s.ById("small")["price"] = 0, "store.json", "product small", "not above 0"),
        ["made-up currency"] = new("store.json", s => s.ById("medium")["currencyCode"] = "XYZ", "store.json", "product medium", "not an ISO 4217"),
        ["two currencies"] = new("store.json", s => s.ById("huge")["currencyCode"] = "EUR", "store.json", "", "same currency"),
        ["quest reached at once"] = new("quests.json", q => q.ById(10)["data"]!["Required"] = 0, "quests.json", "quest 10", "at least 1"),
        ["advert placement without an ad unit"] = new("adverts.json", a => a["AdMob"]!["adUnits"]!["AdditionalGold"] = "", "adverts.json", "AdMob", "AdditionalGold has no ad unit"),
        ["advert loading past its time-out"] = new("adverts.json", a => a["StandIn"]!["loadSeconds"] = 9, "adverts.json", "StandIn", "time-out"),
        ["product without a title"] = new("store.json", s => s.ById("big")["title"] = " ", "store.json", "product big", "title"),
        ["hero at negative health"] = new("heroes.json", h => h.ById(1)["data"]!["Stats"]!["hp"] = -20, "heroes.json", "hero 1", "hp is -20 at level 1"),
        ["hero whose health runs out at a higher level"] = new("heroes.json", h => h.ById(2)["data"]!["Stats"]!["hpDeltas"]![3] = -500, "heroes.json", "hero 2", "at level 5"),
        ["hero that cannot move"] = new("heroes.json", h => h.ById(3)["data"]!["Stats"]!["moveRange"] = 0, "heroes.json", "hero 3", "moveRange is 0 at level 1"),
        ["hero that cannot reach"] = new("heroes.json", h => h.ById(4)["data"]!["Stats"]!["attackRange"] = 0, "heroes.json", "hero 4", "attackRange is 0 at level 1"),
        ["hero with too few increments"] = new("heroes.json", h => h.ById(5)["data"]!["Stats"]!["hpDeltas"]!.AsArray().RemoveAt(0), "heroes.json", "hero 5", "hpDeltas holds 8 increments; it must hold 9"),
        ["gun with too many increments"] = new("guns.json", g => g.ById(2)["data"]!["Stats"]!["accuracyDeltas"]!.AsArray().Add(1), "guns.json", "gun 2", "accuracyDeltas holds 10 increments"),
        ["case priced below 0"] = new("cases.json", c => c.ById("Common")["data"]!["Price"] = -200, "cases.json", "case Common", "Price is -200"),
        ["case whose reward overflows the currency"] = new("cases.json", c => c.ById("Rare")["data"]!["RewardGold"] = int.MaxValue, "cases.json", "case Rare", "RewardGold is 2147483647"),
        ["case with a negative reward"] = new("cases.json", c => c.ById("Free")["data"]!["RewardGold"] = -1, "cases.json", "case Free", "RewardGold is -1"),
        ["quest reward below 0"] = new("quests.json", q => q.ById(1)["data"]!["RewardAmount"] = -40, "quests.json", "quest 1", "RewardAmount is -40"),
        ["accuracy above 100"] = new("heroes.json", h => h.ById(6)["data"]!["Stats"]!["accuracy"] = 95, "heroes.json", "hero 6", "accuracy is"),
        ["accuracy below 0"] = new("chips.json", c => c.ById(21)["data"]!["Stats"]!["accuracy"] = -5, "chips.json", "chip 21", "accuracy is -5 at level 1; it must lie in 0..100"),
        ["hero level beyond the last"] = new("heroes.json", h => h.ById(7)["data"]!["Stats"]!["level"] = 11, "heroes.json", "hero 7", "level is 11"),
        ["item level below 0"] = new("guns.json", g => g.ById(3)["data"]!["Stats"]!["level"] = -1, "guns.json", "gun 3", "level is -1"),
        ["stat whose increments overflow"] = new("implants.json", i => i.ById(50)["data"]!["Stats"]!["hpDeltas"]![0] = int.MaxValue, "implants.json", "implant 50", "at level 2; it must lie in 0..100000"),
        ["negative damage"] = new("guns.json", g => g.ById(2)["data"]!["Stats"]!["attackDamage"] = -10, "guns.json", "gun 2", "attackDamage is -10 at level 1"),
        ["shard milestone of 0"] = new("heroes.json", h => h.ById(8)["data"]!["Stats"]!["shardMilestone"] = 0, "heroes.json", "hero 8", "shardMilestone is 0 at level 1; it must lie in 1..100000"),
    };

    /// <summary>
    /// Names are passed instead of Breakage objects: a name is plain text that a test runner can
    /// list and run alone, while the delegate in a Breakage cannot be serialised. A new table entry
    /// becomes a test case by itself. A name used twice raises no error: with the indexer syntax
    /// the later entry replaces the earlier, and one case is lost.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. CASES.Keys];

    /// <summary>
    /// Some cases break a rule only above level 1. Accuracy 95 on hero 6 still lies within 0..100,
    /// so the breach comes from the increments, and the expected text leaves out value and level.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_broken_invariant_is_named_by_file_and_entry(string name)
    {
        var breakage = CASES[name];
        using var content = new ContentCopy();
        // The edit has to be made before Load runs, as the loader reads the copy's folder. It
        // finds its entry by id or key, so each case depends on that entry being in the shipped
        // content.
        content.Edit(breakage.File, breakage.Break);

        // Loading has to succeed on the broken content, because these rules are checked by the
        // validator on the finished catalogue. An edit that stopped the loader would never reach
        // the rule under test.
        var violations = new ContentValidator().Validate(new ContentLoader().Load(content.Directory).Catalogue);

        // One violation has to match in file, entry and message together. Others are allowed
        // beside it, since one edit can touch more than one rule: renumbering gun 1 to 11 takes
        // gun 1 away and also brings in a gun 11.
        Assert.Contains(violations, v =>
            v.File == breakage.ExpectedFile && v.Entry == breakage.ExpectedEntry && v.Message.Contains(breakage.ExpectedMessage, StringComparison.Ordinal));
    }

    /// <summary>
    /// Works in two steps on one copy: it clears the damage and expects the refusal, then gives one
    /// gun a single point and expects the refusal to be gone. The second step needs the first edits
    /// to be still in place, otherwise it would pass on the shipped damage and prove nothing.
    /// </summary>
    [Fact]
    public void Content_in_which_no_hero_or_item_deals_damage_is_refused_and_one_damaging_gun_is_enough()
    {
        using var content = new ContentCopy();
        // Heroes and the three kinds of item are all cleared, since one damaging entry left in a
        // file would satisfy the rule. The skills in skills.json stay as they are.
        foreach (var file in new[] { "heroes.json", "guns.json", "chips.json", "implants.json" })
        {
            content.Edit(file, entries =>
            {
                foreach (var entry in entries.AsArray())
                {
                    ClearDamage(entry!["data"]!["Stats"]!);
                }
            });
        }

        // The rule spans four files and no single entry is at fault, so the violation is filed
        // under heroes.json with an empty entry.
        Assert.Contains(Validate(content), v => v.File == "heroes.json" && v.Entry == "" && v.Message.Contains("every battle would end in a draw", StringComparison.Ordinal));

        // Index 8 is the last of the nine increments. With a base of 0 and eight increments of 0,
        // gun 1 deals 0 damage up to level 9 and 1 at level 10, so the rule has to look at the
        // whole range of levels, not just at level 1.
        content.Edit("guns.json", guns => guns.ById(1)["data"]!["Stats"]!["attackDamageDeltas"]![8] = 1);

        // Only the message about the draw must be gone; whether the content is otherwise valid is
        // not asked here.
        Assert.DoesNotContain(Validate(content), v => v.Message.Contains("draw", StringComparison.Ordinal));
    }

    /// <summary>
    /// Loads the folder anew on each call, so the second call sees the edit made after the first; a
    /// catalogue kept from the first would still hold no damage.
    /// </summary>
    private static IReadOnlyList<ContentProblem> Validate(ContentCopy content) =>
        new ContentValidator().Validate(new ContentLoader().Load(content.Directory).Catalogue);

    private static void ClearDamage(JsonNode stats)
    {
        foreach (var name in new[] { "attackDamage", "skillDamage" })
        {
            // The increments are cleared along with the base: a base of 0 with a first increment
            // of 5 would deal damage again from level 2 on.
            stats[name] = 0;
            // Nine zeros, one for each step from level 1 to level 10, keep to the length rule,
            // which refuses 8 or 10 increments. Each zero and each array is made new because a
            // JsonNode can have only one parent, and adding it to a second throws.
            stats[name + "Deltas"] = new JsonArray([.. Enumerable.Range(0, 9).Select(_ => (JsonNode?)0)]);
        }
    }
}
