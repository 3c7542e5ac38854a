/*
 * Turns one quest entry into a quest object. The fields shared by the three classes come from the
 * nested "data" record, while the "Class" string beside it picks the constructor. Skills and buffs
 * are stored as ids and looked up at once in the given indexes, so both have to be read before the
 * quests.
 */
using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>Quests of the three classes: plain, advanced by one skill, or advanced by one buff.</summary>
internal static class QuestReaders
{
    public static Quest? Quest(EntryReader entry, IdIndex<int, Skill> skills, IdIndex<int, BuffData> buffs)
    {
        var record = entry.Object("data");
        var data = new QuestData(RecordReaders.SpriteHolder(record, "picture"))
        {
            ID = record.Int("ID"),
            Kind = record.Enum<Quest.QuestKind>("Kind"),
            Name = record.String("Name"),
            Info = record.String("Info"),
            Required = record.Int("Required"),
            Acquired = record.Int("Acquired"),
            RewardAmount = record.Int("RewardAmount"),
        };

        switch (entry.String("Class"))
        {
            // Qualified because the bare name also means this method; nameof keeps only the last
            // part, so the entry must say "Quest".
            case nameof(Model.Quest):
                return new Quest(data);
            case nameof(QuestUseAbility):
                return new QuestUseAbility(
                    data,
                    entry.NullableInt("AssignedSkill") is { } skillId ? skills.Resolve(skillId, entry.Problems) : null,
                    skills.ResolveAll(entry.IntList("VariantSklls"), entry.Problems));
            case nameof(QuestBuff):
                return new QuestBuff(
                    data,
                    entry.NullableInt("AssignedBuff") is { } buffId ? buffs.Resolve(buffId, entry.Problems) : null,
                    buffs.ResolveAll(entry.IntList("VariantBuffs"), entry.Problems));
            // A misspelt class becomes a reported problem and a null result, so the caller must
            // expect null.
            case var other:
                entry.Problems.Add($"unknown quest class \"{other}\"");
                return null;
        }
    }
}
