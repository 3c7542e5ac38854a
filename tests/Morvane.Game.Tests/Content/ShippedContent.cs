using Morvane.App.Content;

namespace Morvane.Game.Tests.Content;

/// <summary>The content folder the build copies beside the test assembly.</summary>
internal static class ShippedContent
{
    public static string Directory { get; } =
        ContentLocator.Find() ?? throw new InvalidOperationException("No content folder beside the tests or above the working directory.");
}
