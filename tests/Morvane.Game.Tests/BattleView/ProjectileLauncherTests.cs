/*
 * Follows one projectile from launch to its return to the pool, checking speed and end point
 * against the stepped clock.
 */
using System.Numerics;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleView;

[Collection(BattleEventsCollection.NAME)]
public sealed class ProjectileLauncherTests : IDisposable
{
    private readonly BattleViewScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_projectile_flies_at_25_units_a_second_to_a_point_raised_above_its_target()
    {
        var templates = new BattleViewTemplates(new PrimitiveArt());
        var launcher = scene.Game.Host.CreateObject("Launcher").AddComponent<ProjectileLauncher>(l => l.Projectile = templates.Projectile);
        scene.Game.Step();

        launcher.Launch(new Vector3(10f, 0f, 0f));
        // Effects live under the battle, on its clock.
        var projectile = scene.View.Root.Children.Last(o => o.Name == "Projectile");
        // In 0.2 seconds at 25 units a second it covers 5 of the 10 units, so x and the climb are
        // both near half; the tolerance absorbs frame rounding.
        scene.Game.StepSeconds(0.2);

        Assert.True(Vector3.Distance(new Vector3(5f, 0.75f, 0f), projectile.Transform.Position) < 0.5f, $"half way at {projectile.Transform.Position}");
        Assert.True(projectile.ActiveSelf);

        // The flight lasts 0.4 seconds, so 0.45 in total is past its end. The exact comparison
        // below demands that it stops on the target without overshooting.
        scene.Game.StepSeconds(0.25);
        Assert.False(projectile.ActiveSelf, "back in the pool at its target");
        Assert.Equal(new Vector3(10f, ProjectileLauncher.TARGET_RAISE, 0f), projectile.Transform.Position);
    }
}
