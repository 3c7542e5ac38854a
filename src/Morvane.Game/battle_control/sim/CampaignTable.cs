/*
 * Builds a fixed-width text table in memory: the constructor writes the title and column heads,
 * each Add appends one row in the order of the calls, and ToString returns what has gathered so
 * far.
 */
using System.Globalization;
using System.Text;

namespace Morvane.Controller;

/// <summary>The campaign's balance table: one line per campaign mission with its assumed level and its results.</summary>
public sealed class CampaignTable
{
    private readonly StringBuilder text = new();

    public CampaignTable(SimulationOptions options)
    {
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"Simulated campaign missions, {options.Battles} battles each, seed {SimulationCommand.SeedText(options.Seed)}, stopped after {options.RoundLimit} rounds{SimulationCommand.PlayersText(options)}"));
        // The widths must match those in Add, or the heads leave their columns; a negative width
        // aligns left, a positive one right.
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{"mission",-28}{"level",6}{"battles",9}{"won",9}{"lost",9}{"drawn",9}{"rounds",8}"));
    }

    public void Add(int missionId, string missionName, int level, SimulationReport report)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"{missionId,3} {missionName}");
        // A name longer than 28 characters is not cut but pushes its row's figures to the right.
        text.AppendLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{name,-28}{level,6}{report.Battles,9}{SimulationReport.Share(report.AttackerWins, report.Battles),9}{SimulationReport.Share(report.DefenderWins, report.Battles),9}{SimulationReport.Share(report.Stalemates, report.Battles),9}{report.AverageRounds,8:0.00}"));
    }

    public override string ToString() => text.ToString();
}
