/*
 * Lists the picture and model names found in the catalogue and reports those that the art code
 * does not know. PictureNames walks the catalogue and yields rows of file, entry and name;
 * PictureNameRule.Check looks the pictures up in a PictureBook and the models in ModelLibrary.
 * Handles that are null are dropped from the rows, so the rule covers names that are wrong, not
 * pictures or models that are absent.
 */
using Morvane.Art;
using Morvane.Art.Pictures;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>Every picture and model the content names is one the art can paint or build, so no screen ever shows the placeholder.</summary>
internal sealed class PictureNameRule : IContentRule
{
    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        // The book is built from this same catalogue, so names that depend on its heroes, items,
        // skills, buffs or missions are judged against the content under test. One book serves the
        // whole loop.
        var book = new PictureBook(PictureNames.SubjectsOf(catalogue), new MemoryLog());
        foreach (var (file, entry, name) in PictureNames.Pictures(catalogue))
        {
            if (!book.Resolves(name))
            {
                violations.Add(file, entry, $"no picture named \"{name}\"");
            }
        }

        foreach (var (file, entry, name) in PictureNames.Models(catalogue))
        {
            if (!ModelLibrary.Knows(name))
            {
                violations.Add(file, entry, $"no model named \"{name}\"");
            }
        }
    }
}

/// <summary>The picture and model names a catalogue uses, each with the file and entry that names it.</summary>
internal static class PictureNames
{
    public static PictureSubjects SubjectsOf(Catalogue catalogue) =>
        new(catalogue.Heroes, catalogue.Items, catalogue.Skills, catalogue.Buffs, catalogue.Missions);

    public static IEnumerable<(string File, string Entry, string Name)> Pictures(Catalogue catalogue)
    {
        // Handles may be null while the rows are gathered; the single filter at the end removes
        // them, so the sources below need no null checks of their own.
        var named = new List<(string, string, PictureHandle?)>();
        foreach (var hero in catalogue.Heroes)
        {
            var entry = EntryLabel.Of("hero", hero.ID);
            // A hero contributes two rows, so two unknown names in one hero give two violations
            // under the same entry.
            named.Add((HEROES, entry, hero.SpriteHolder.GetPicture()));
            named.Add((HEROES, entry, hero.Data.InGamePortrait));
        }

        foreach (var file in ItemFile.Of(catalogue))
        {
            named.AddRange(file.Items.Select(item => (file.File, EntryLabel.Of(file.Kind, item.ID), item.SpriteHolder.GetPicture())));
        }

        // A sprite that is not a SpriteHolder becomes null through "as" and is dropped with the
        // other nulls.
        named.AddRange(catalogue.Skills.Select(skill => (SKILLS, EntryLabel.Of("skill", skill.Id), (skill.Sprite as SpriteHolder)?.GetPicture())));
        named.AddRange(catalogue.Buffs.Select(buff => (BUFFS, EntryLabel.Of("buff", buff.Id), buff.Icon)));
        named.AddRange(catalogue.Quests.Select(quest => (QUESTS, EntryLabel.Of("quest", quest.ID), quest.Data.PictureHolder.GetPicture())));
        named.AddRange(catalogue.Cases.Select(@case => (CASES, EntryLabel.Of("case", @case.Data.ID), @case.SpriteHolder.GetPicture())));
        named.AddRange(catalogue.RarityPictures.Select(frame => (RARITY_PICTURES, $"{frame.Rarity} {frame.RelatedType}", frame.Sprite)));
        // Every speaker of a briefing shows a portrait: a hero's own, or the cast's of that name.
        foreach (var mission in catalogue.Missions)
        {
            // Distinct yields one row per speaker and mission, however many lines the speaker has.
            // Empty speakers are left out here; MissionRule reports them for campaign missions.
            var speakers = (mission.MissionScenario?.MenuSteps ?? []).Select(step => step.Speaker).Where(speaker => speaker.Length > 0).Distinct();
            named.AddRange(speakers.Select(speaker => (MISSIONS, EntryLabel.Of("mission", mission.Data.ID), (PictureHandle?)new PictureHandle(SpeakerPortrait.NameFor(speaker, catalogue.Heroes)))));
        }
        // The null filter must come before the projection, which relies on it when it reads Name.
        return named.Where(n => n.Item3 is not null).Select(n => (n.Item1, n.Item2, n.Item3!.Name));
    }

    public static IEnumerable<(string File, string Entry, string Name)> Models(Catalogue catalogue)
    {
        // Gathered and filtered the same way as Pictures, but from heroes, items and cases only.
        var named = new List<(string, string, ModelTemplate?)>();
        named.AddRange(catalogue.Heroes.Select(hero => (HEROES, EntryLabel.Of("hero", hero.ID), hero.Model)));
        foreach (var file in ItemFile.Of(catalogue))
        {
            named.AddRange(file.Items.Select(item => (file.File, EntryLabel.Of(file.Kind, item.ID), item.Model)));
        }

        named.AddRange(catalogue.Cases.Select(@case => (CASES, EntryLabel.Of("case", @case.Data.ID), @case.Data.VisualData.GetModel())));
        return named.Where(n => n.Item3 is not null).Select(n => (n.Item1, n.Item2, n.Item3!.Name));
    }
}
