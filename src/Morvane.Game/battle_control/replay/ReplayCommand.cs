using Morvane.App.Content;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// The <c>replay FILE</c> command: opens a battle record on the shipped content, and with <c>--verify</c>
/// fights it again headlessly and says whether it matches. A record that cannot be read, of an unknown
/// version or of other content is refused with exit code 2.
/// </summary>
public sealed class ReplayCommand
{
    public const string NAME = "replay";

    public int Verify(string file, TextWriter output, TextWriter error, string? contentFolder = null)
    {
        using var scope = Services.Use(PlatformServices.CreateDefault() with { Log = new SimulationLog(error) });
        if (Open(file, contentFolder, out var refusal) is not { } replay)
        {
            error.WriteLine("Morvane: " + refusal);
            return ReplayVerdict.REFUSED;
        }

        var verdict = ReplayVerdict.Compare(replay.Record, replay.FightHeadless());
        output.WriteLine(verdict.Message);
        return verdict.ExitCode;
    }

    /// <summary>The record's battle set up on the content of the folder (the shipped content by default); none, with why, when refused.</summary>
    public static BattleReplay? Open(string file, string? contentFolder, out string refusal)
    {
        var reading = BattleRecords.Read(file);
        if (reading.Record is not { } record)
        {
            refusal = reading.Message;
            return null;
        }

        if ((contentFolder ?? ContentLocator.Find()) is not { } folder)
        {
            refusal = PlayableContent.NO_FOLDER_MESSAGE;
            return null;
        }

        var loaded = new ContentLoader().Load(folder);
        var replay = BattleReplay.Prepare(record, loaded.Catalogue.Fingerprint, loaded.Catalogue.Skills, out var problem);
        refusal = problem.Message;
        return replay;
    }
}
