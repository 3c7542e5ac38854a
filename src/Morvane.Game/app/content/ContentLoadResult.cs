using Morvane.Platform;

namespace Morvane.App.Content;

/// <summary>
/// The catalogue and every problem met while loading it. With problems the catalogue holds what
/// could be read, so the validator can still report on the rest.
/// </summary>
public sealed record ContentLoadResult(Catalogue Catalogue, IReadOnlyList<ContentProblem> Problems)
{
    /// <summary>Writes one error line per problem, for a game that starts with what could be read.</summary>
    public void ReportTo(ILog log)
    {
        foreach (var problem in Problems)
        {
            log.Error($"Content: {problem}");
        }
    }
}
