namespace Morvane.Model;

/// <summary>The picture a briefing's speaker is shown with, so the campaign screen and the content check agree on it.</summary>
public static class SpeakerPortrait
{
    public const string FAMILY = "portrait/";

    /// <summary>A hero speaks with the hero's portrait; anyone else of the cast with the portrait of their name in lower case ("portrait/ilse").</summary>
    public static string NameFor(string speaker, IEnumerable<Hero> heroes) =>
        heroes.FirstOrDefault(hero => hero.Name == speaker)?.Data.InGamePortrait?.Name ?? FAMILY + speaker.ToLowerInvariant();
}
