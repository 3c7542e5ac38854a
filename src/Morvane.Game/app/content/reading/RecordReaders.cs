/*
 * Reads the small nested records that entries of different kinds have in common and returns them
 * as model objects. SpriteHolder and Model3D open the named child record and hand it to Picture
 * and Model, which wrap an optional name in a handle. The methods are static and keep no state,
 * and none of them checks that a name exists or a coordinate fits; the content rules do that
 * later.
 */
using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>The small records that several kinds of entry share: pictures, models and statistics.</summary>
internal static class RecordReaders
{
    /// <summary>
    /// A null name gives a null handle rather than a handle without a name; PictureNames later
    /// drops nulls, so a picture left out is not reported as unknown.
    /// </summary>
    public static PictureHandle? Picture(EntryReader entry, string name) =>
        entry.OptionalString(name) is { } picture ? new PictureHandle(picture) : null;

    public static ModelTemplate? Model(EntryReader entry, string name) =>
        entry.OptionalString(name) is { } model ? new ModelTemplate(model) : null;

    /// <summary>A picture holder, written <c>{ "id": n, "sprite": "name" }</c>.</summary>
    public static SpriteHolder SpriteHolder(EntryReader entry, string name)
    {
        var holder = entry.Object(name);
        return new SpriteHolder(holder.Int("id"), Picture(holder, "sprite"));
    }

    public static Model3DObject Model3D(EntryReader entry, string name)
    {
        var visual = entry.Object(name);
        // The object starts empty and gets its id and template from Define, so Define has to run
        // before the object is returned.
        var model = new Model3DObject();
        model.Define(visual.Int("id"), Model(visual, "model"));
        return model;
    }

    /// <summary>
    /// Takes the coordinate record itself, not a parent and field name, so that it can be passed
    /// straight to Select for a list of hexes.
    /// </summary>
    public static (int X, int Y) Hex(EntryReader entry) => (entry.Int("x"), entry.Int("y"));

    public static Stats Stats(EntryReader entry, string name)
    {
        // Most statistics pair a number with a list of deltas; gear differs in having a single
        // number as its delta, so it is read with Int.
        var stats = entry.Object(name);
        return new Stats
        {
            Level = stats.Int("level"),
            HPDeltas = stats.IntList("hpDeltas"),
            HP = stats.Int("hp"),
            AttackDamageDeltas = stats.IntList("attackDamageDeltas"),
            AttackDamage = stats.Int("attackDamage"),
            SkillDamageDeltas = stats.IntList("skillDamageDeltas"),
            SkillDamage = stats.Int("skillDamage"),
            SkillTreatmentDeltas = stats.IntList("skillTreatmentDeltas"),
            SkillTreatment = stats.Int("skillTreatment"),
            AccuracyDeltas = stats.IntList("accuracyDeltas"),
            Accuracy = stats.Int("accuracy"),
            AttackRangeDeltas = stats.IntList("attackRangeDeltas"),
            AttackRange = stats.Int("attackRange"),
            MoveRangeDeltas = stats.IntList("moveRangeDeltas"),
            MoveRange = stats.Int("moveRange"),
            ShardMilestoneDeltas = stats.IntList("shardMilestoneDeltas"),
            ShardMilestone = stats.Int("shardMilestone"),
            GearDelta = stats.Int("gearDelta"),
            Gear = stats.Int("gear"),
            CurrentShards = stats.Int("currentShards"),
        };
    }
}
