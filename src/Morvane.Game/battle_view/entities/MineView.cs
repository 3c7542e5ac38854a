/*
 * Each time the mine is enabled, it hides its mesh, compares its owner with the human player, and
 * on a match or override shows it a frame later.
 */
using System.Numerics;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>A mine is shown only to the side that laid it, unless it is meant to be seen by both.</summary>
public sealed class MineView : Component
{
    public bool IsVisible { get; private set; }

    public bool AlwaysVisible { get; set; }

    public ViewTemplate? SpawnFX { get; set; }

    public SceneObject? Mesh { get; set; }

    protected override void OnEnable()
    {
        Mesh?.SetActive(false);
        var human = Resolve<BattleViewContext>()?.HumanPlayerId;
        // Reads the id that EntitySpawner sets before activating a summon; without a context or
        // ViewId it is false.
        IsVisible = human is not null && human == SceneObject.GetComponentInParent<ViewId>()?.PlayerId;
        if (IsVisible || AlwaysVisible)
        {
            StartSequence(Reveal());
        }
    }

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.NextFrame;
        Mesh?.SetActive(true);
        if (SpawnFX is not null && Resolve<BattleViewContext>()?.Effects is { } pool)
        {
            // The spawner's rise starts the mine 0.3 below its place, so the effect takes height
            // 0, not the mine's current Y.
            var at = Transform.Position;
            pool.Take(SpawnFX, at with { Y = 0f }, Quaternion.Identity);
        }
    }
}
