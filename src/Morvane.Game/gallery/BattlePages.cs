using Morvane.Engine.Scenes;
using Morvane.View.Battle;

namespace Morvane.Gallery;

/// <summary>Pages of the battle's interface that a battle shows only at its end.</summary>
public static class BattlePages
{
    /// <summary>The window after a campaign victory, with a summary and a reward.</summary>
    public static void VictoryWindow(Scene scene)
    {
        var summary = new BattleSummary { HealingDone = 18, Rounds = 6 };
        summary.CountDamage(toHumanSide: false, 142);
        summary.CountDamage(toHumanSide: true, 57);
        summary.CountDestruction(humanSide: false, isUnit: true);
        var window = EndWindow.Open(scene.Host);
        window.Show(victory: true, draw: false, summary, autoplay: false, offerNext: true, offerRetry: false);
        window.ShowRewards(["Gold +50"]);
    }
}
