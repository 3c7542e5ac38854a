using System.Globalization;

namespace Morvane.Controller;

/// <summary>How a record is named to the player: its result in a word and its line in the battle records.</summary>
public static class BattleRecordsText
{
    public static string Result(BattleResult result) => result switch
    {
        BattleResult.Victory => "Victory",
        BattleResult.Defeat => "Defeat",
        BattleResult.Draw => "Draw",
        _ => "Stopped",
    };

    /// <summary>The record's date in local time, its mission, its result and its rounds.</summary>
    public static string Line(BattleRecord record) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{record.Date.ToLocalTime():yyyy-MM-dd HH:mm}   {record.MissionName}   {Result(record.Result)} in {record.Rounds} rounds");
}
