/*
 * Passes the hex highlight colours through four colour vision matrices and checks that every pair,
 * with the threat colour included, stays a set distance apart. Seen applies a matrix and Distance
 * measures the gap between two results. Palette.ColourBlindSafe is static, so each case sets it
 * before reading any colour and Dispose puts it back.
 */
using Morvane.Art;
using Morvane.Engine;
using Morvane.Model.Battle;

namespace Morvane.Game.Tests.Art;

/// <summary>The field's highlight colours seen with every common kind of colour vision (Machado, Oliveira and Fernandes' full-strength simulations).</summary>
public sealed class HighlightColourTests : IDisposable
{
    /// <summary>
    /// The first matrix is the identity, which is unchanged vision. Each row mixes red, green and
    /// blue into one output channel, and its weights add up to about 1, so greys stay grey.
    /// </summary>
    private static readonly float[][,] VISIONS =
    [
        new float[,] { { 1f, 0f, 0f }, { 0f, 1f, 0f }, { 0f, 0f, 1f } },
        new float[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
        new float[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
        new float[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } },
    ];

    /// <summary>
    /// The flag outlives the test instance, so leaving it on would change the colours that later
    /// tests read.
    /// </summary>
    public void Dispose() => Palette.ColourBlindSafe = false;

    // Move reach, action reach and threat stay apart in both palettes; the safe palette keeps every kind apart.
    [Theory]
    [InlineData(false, false, 0.3f)]
    [InlineData(true, false, 0.3f)]
    [InlineData(true, true, 0.2f)]
    public void The_reach_and_threat_colours_stay_apart_for_every_kind_of_colour_vision(bool safe, bool everyKind, float apart)
    {
        Palette.ColourBlindSafe = safe;
        var kinds = everyKind
            ? new[] { HighlightKind.MOVEMENT, HighlightKind.HARMFUL, HighlightKind.HELPFUL, HighlightKind.SUMMON }
            : new[] { HighlightKind.MOVEMENT, HighlightKind.HARMFUL };
        var colours = kinds.Select(k => (Name: "kind " + k, Colour: Palette.HexSurface(k).Color)).Append((Name: "threat", Colour: Palette.Threat)).ToList();

        foreach (var vision in VISIONS)
        {
            for (var i = 0; i < colours.Count; i++)
            {
                // Starting at i + 1 compares each pair once and keeps a colour from meeting itself
                // at distance 0.
                for (var j = i + 1; j < colours.Count; j++)
                {
                    var distance = Distance(Seen(vision, colours[i].Colour), Seen(vision, colours[j].Colour));
                    Assert.True(distance >= apart, $"{colours[i].Name} and {colours[j].Name} are {distance:0.00} apart");
                }
            }
        }
    }

    private static float[] Seen(float[,] vision, Color c)
    {
        var rgb = new[] { c.R, c.G, c.B };
        // Clamping is needed because weights can be negative or above 1: pure green through the
        // second matrix gives red 1.05 and blue -0.05, which become 1 and 0.
        return [.. Enumerable.Range(0, 3).Select(row => Math.Clamp(vision[row, 0] * rgb[0] + vision[row, 1] * rgb[1] + vision[row, 2] * rgb[2], 0f, 1f))];
    }

    private static float Distance(float[] a, float[] b) => MathF.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Sum());
}
