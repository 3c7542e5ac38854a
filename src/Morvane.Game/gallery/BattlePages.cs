using Morvane.Engine.Scenes;
using Morvane.View.Battle;

namespace Morvane.Gallery;

/// <summary>Pages of the battle's interface that a battle shows only at its end.</summary>
public static class BattlePages
{
    /// <summary>The window after a campaign victory, with a summary, a reward and every way on.</summary>
    public static void VictoryWindow(Scene scene)
    {
        var summary = new BattleSummary { HealingDone = 18, Rounds = 6 };
        summary.CountDamage(toHumanSide: false, 142);
        summary.CountDamage(toHumanSide: true, 57);
        summary.CountDestruction(humanSide: false, isUnit: true);
        var window = EndWindow.Open(scene.Host);
        window.Show(victory: true, draw: false, summary, autoplay: false, offerNext: true, offerRetry: false, offerReplay: true);
        window.ShowRewards(["Gold +50"]);
    }

    /// <summary>The window after a won ranked battle: the rank score and how far the battle moved it. Esc closes it here, to browse on.</summary>
    public static void RankedWindow(Scene scene)
    {
        var summary = new BattleSummary { HealingDone = 0, Rounds = 9 };
        summary.CountDamage(toHumanSide: false, 210);
        summary.CountDamage(toHumanSide: true, 96);
        summary.CountDestruction(humanSide: false, isUnit: true);
        var window = EndWindow.Open(scene.Host);
        window.Show(victory: true, draw: false, summary, autoplay: false, offerNext: false, offerRetry: false);
        window.ShowRewards(["Gold +50", EndGameVisualize.RatingText(140, 25)]);
        window.SceneObject.Parent!.GetComponent<Engine.Interface.Overlay>()!.Closable = true;
    }
}
