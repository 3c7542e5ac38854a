using System.Text;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>"PendingCasesIDs.txt": one earned, unopened case identifier per line.</summary>
public sealed class CasesFormat(IProfileCatalogue data, string path) : SavedFileFormat(path)
{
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
            if (SavedText.TryParse(line.Text, out var id))
            {
                data.Player.AddPendingCase(id);
            }
            else
            {
                line.Skip("not a case identifier");
            }
        }

        return true;
    }
}
