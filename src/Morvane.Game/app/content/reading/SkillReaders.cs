/*
 * Builds buffs and skills from content entries. Buffs come first, since a skill stores only the id
 * of its buff and looks it up in the finished buff index. A buff is flat, whereas a skill is split
 * over two levels: its levelled numbers and texts sit in a nested "data" record, its behaviour and
 * targeting flags in the entry itself.
 */
using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.App.Content;

/// <summary>Buffs and the skills that carry them.</summary>
internal static class SkillReaders
{
    public static BuffData Buff(EntryReader entry) => new()
    {
        Id = entry.Int("Id"),
        Name = entry.String("Name"),
        Info = entry.String("Info"),
        Icon = RecordReaders.Picture(entry, "Icon"),
        Level = entry.Int("Level"),
        DurationDeltas = entry.IntList("durationDeltas"),
        Duration = entry.Int("duration"),
        AmountDeltas = entry.IntList("amountDeltas"),
        Amount = entry.Int("amount"),
        BuffType = entry.Enum<BuffTypes>("BuffType"),
        StatToChange = entry.Enum<StatsTypes>("StatToChange"),
        State = entry.Enum<StateTypes>("State"),
        HealValue = entry.Int("HealValue"),
        DamageValue = entry.Int("DamageValue"),
    };

    public static Skill Skill(EntryReader entry, IdIndex<int, BuffData> buffs)
    {
        // Keys read through record belong to "data" and those read through entry to the level
        // above; a key moved between them would no longer be found.
        var record = entry.Object("data");
        var data = new SkillData(RecordReaders.SpriteHolder(record, "sprite"))
        {
            Id = record.Int("Id"),
            Level = record.Int("Level"),
            AmountDeltas = record.IntList("amountDeltas"),
            Amount = record.Int("amount"),
            CooldownDeltas = record.IntList("cooldownDeltas"),
            Cooldown = record.Int("cooldown"),
            RangeDeltas = record.IntList("rangeDeltas"),
            Range = record.Int("range"),
            Name = record.String("Name"),
            Info = record.String("Info"),
        };

        // Without an "AssignedBuff" the skill simply has none and no look-up is made; an id that
        // is present goes through the index, which is handed the entry's problem list.
        return new Skill(data)
        {
            BehaviourType = entry.Enum<BehaviourTypes>("BehaviourType"),
            AssignedBuff = entry.NullableInt("AssignedBuff") is { } buffId ? buffs.Resolve(buffId, entry.Problems) : null,
            CanBeCastedOnAlly = entry.Bool("CanBeCastedOnAlly"),
            CanBeCastedOnEnemy = entry.Bool("CanBeCastedOnEnemy"),
            Damage = entry.Int("Damage"),
            Stun = entry.Bool("Stun"),
            Root = entry.Bool("Root"),
            Area = entry.Bool("Area"),
            Type = entry.Int("Type"),
        };
    }
}
