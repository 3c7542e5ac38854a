using System.Globalization;

namespace Morvane.Gallery;

/// <summary>The <c>gallery [PAGE]</c> command: opens the browsable pages of widgets and art, at PAGE (a number or a title's start).</summary>
public static class GalleryCommand
{
    public const string NAME = "gallery";

    /// <summary>The page a command-line word names: its number from 1, or its title's start (any case); none when nothing matches.</summary>
    public static int? FindPage(IReadOnlyList<GalleryPage> pages, string? word)
    {
        if (string.IsNullOrWhiteSpace(word))
        {
            return 0;
        }

        if (int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return number >= 1 && number <= pages.Count ? number - 1 : null;
        }

        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].Title.StartsWith(word, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return null;
    }
}
