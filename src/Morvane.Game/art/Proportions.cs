namespace Morvane.Art;

/// <summary>The measures of a humanoid figure in world units; a figure stands on y = 0 and faces +Z.</summary>
internal sealed record Proportions
{
    public float LegLength { get; init; } = 0.42f;
    public float LegWidth { get; init; } = 0.12f;

    /// <summary>Half the distance between the legs.</summary>
    public float Stance { get; init; } = 0.09f;

    public float TorsoWidth { get; init; } = 0.40f;
    public float TorsoDepth { get; init; } = 0.24f;
    public float TorsoHeight { get; init; } = 0.40f;
    public float ArmLength { get; init; } = 0.38f;
    public float ArmWidth { get; init; } = 0.10f;
    public float HeadSize { get; init; } = 0.26f;
    public bool RoundHead { get; init; }

    /// <summary>A long robe in place of the legs.</summary>
    public bool Robe { get; init; }

    public float ShoulderHeight => LegLength + TorsoHeight - 0.05f;

    public float HeadCenter => LegLength + TorsoHeight + 0.03f + HeadSize / 2f;
}
