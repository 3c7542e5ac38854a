namespace Morvane.View.Battle;

/// <summary>An asset record that tells a step how to show something.</summary>
public class VisualisationPreset
{
    public virtual void Perform(UnitView target)
    {
    }
}

public readonly record struct ShakeParameters(float Power, float Length, float Delay);

/// <summary>How one skill looks when it is used.</summary>
public sealed class SkillVisualisePreset : VisualisationPreset
{
    public ViewTemplate? UseFX { get; init; }

    public ViewTemplate? ApplyFX { get; init; }

    public TriggerKeys AnimTrigger { get; init; }

    public ShakeParameters ShakeParam { get; init; }

    public string? SoundCLip { get; init; }
}
