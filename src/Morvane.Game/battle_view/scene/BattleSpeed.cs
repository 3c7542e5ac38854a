using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// Stands in for the HUD's speed switch in its accelerated state: the battle's steps run at
/// <see cref="Multiplier"/> times game speed while the scene is up, and at normal speed after.
/// </summary>
public sealed class BattleSpeed : Component
{
    public float Multiplier { get; set; } = 2f;

    protected override void OnEnable() => Host.Time.TimeScale = Multiplier;

    protected override void OnDisable() => Host.Time.TimeScale = 1f;
}
