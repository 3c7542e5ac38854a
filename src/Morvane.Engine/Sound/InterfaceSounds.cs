namespace Morvane.Engine.Sound;

/// <summary>The tones the shared widgets play: a button's click, a tab's, an overlay opening. None set, none played.</summary>
public sealed class InterfaceSounds
{
    public string? Click { get; set; }

    public string? Tab { get; set; }

    public string? Open { get; set; }
}
