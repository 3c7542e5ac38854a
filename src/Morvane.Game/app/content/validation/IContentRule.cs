namespace Morvane.App.Content;

/// <summary>One family of invariants the game relies on in its catalogue.</summary>
internal interface IContentRule
{
    void Check(Catalogue catalogue, ContentViolations violations);
}
