using System.Numerics;
using Morvane.Engine;

namespace Morvane.Art;

/// <summary>
/// How a flying label looks and moves: the face text over a dark shadow text offset by a few canvas units, so it
/// reads on any background; it pops from <see cref="PopScale"/>, rises <see cref="Rise"/> world units and fades out.
/// </summary>
public sealed record LabelStyle(float FontSize, Color Color, float Length = 1.1f, float Rise = 0.7f, float PopScale = 1.5f)
{
    public Color ShadowColor { get; init; } = Palette.LabelShadow;

    /// <summary>Canvas units right and down of the face text.</summary>
    public Vector2 ShadowOffset { get; init; } = new(2.5f, 2.5f);

    public static LabelStyle Damage { get; } = new(34f, Palette.DamageLabel);

    /// <summary>Bigger and longer than a normal hit, in red.</summary>
    public static LabelStyle Critical { get; } = new(48f, Palette.CriticalLabel, Length: 1.3f, Rise: 0.9f, PopScale: 1.9f) { ShadowOffset = new Vector2(3.5f, 3.5f) };

    public static LabelStyle Heal { get; } = new(34f, Palette.HealLabel);

    /// <summary>Names of buffs: smaller, slower, in the buff step's colour.</summary>
    public static LabelStyle Buff { get; } = new(26f, Palette.BuffLabel, Length: 1.4f, Rise: 0.5f, PopScale: 1.2f);

    /// <summary>This style in another colour (the steps choose the colour of each label).</summary>
    public LabelStyle In(Color color) => this with { Color = color };
}
