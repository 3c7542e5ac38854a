namespace Morvane.Engine.Markup;

/// <summary>Markup text broken into lines of styled runs. A line may have no runs (an empty line).</summary>
public sealed class MarkupText(IReadOnlyList<IReadOnlyList<StyledRun>> lines)
{
    public IReadOnlyList<IReadOnlyList<StyledRun>> Lines { get; } = lines;

    /// <summary>The text as shown, without tags, lines joined with "\n".</summary>
    public string PlainText => string.Join("\n", Lines.Select(line => string.Concat(line.Select(run => run.Text))));
}
