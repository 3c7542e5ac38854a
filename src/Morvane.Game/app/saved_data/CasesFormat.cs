using System.Text;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>"PendingCasesIDs.txt": one earned, unopened case identifier per line.</summary>
public sealed class CasesFormat(IProfileCatalogue data, string path) : SavedFileFormat(path)
{
    /// <summary>More unopened cases than a player could earn in years of play: the file is damaged beyond that.</summary>
    public const int MAX_PENDING_CASES = 1000;

    public override WriteResult Write(StringBuilder text)
    {
        var written = base.Write(text);
        var flushed = Services.Preferences.Flush();
        return written == WriteResult.Written ? flushed : written;
    }

    protected override void Compose(StringBuilder text)
    {
        foreach (var id in data.Player.GetPendingCases())
        {
            text.Append(SavedText.Format(id)).Append(SavedText.LINE_END);
        }
    }

    protected override bool Apply(List<SavedLine> lines)
    {
        foreach (var line in lines.Where(line => !line.IsBlank))
        {
            if (!SavedText.TryParse(line.Text, out var id))
            {
                line.Skip("not a case identifier");
            }
            else if (!IsKnown(id))
            {
                line.Skip("no catalogue case " + id);
            }
            else if (data.Player.GetPendingCases().Count >= MAX_PENDING_CASES)
            {
                line.Skip("more than " + MAX_PENDING_CASES + " pending cases");
            }
            else
            {
                data.Player.AddPendingCase(id);
            }
        }

        return true;
    }

    // A catalogue without cases (content that failed to load) cannot tell a known case from an unknown one.
    private bool IsKnown(int id) => data.AllCases.Count == 0 ? id >= 0 : data.AllCases.Any(pending => pending.ID == id);
}
