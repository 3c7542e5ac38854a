using System.Numerics;

namespace Morvane.Engine.Headless;

/// <summary>
/// Text sizes without a font: the advance of each printable ASCII character as a share of the font size,
/// taken from DejaVu Sans (the font the window uses on Debian), so headless layouts wrap and overflow where the
/// real ones do. Other characters take the advance of a lower-case letter; a line is one font size high.
/// </summary>
public static class HeadlessFontMetrics
{
    private const char FIRST = ' ';
    private const float OTHER_ADVANCE = 0.62f;

    private static readonly float[] ADVANCES =
    [
        0.318f, 0.401f, 0.460f, 0.838f, 0.636f, 0.950f, 0.780f, 0.275f, 0.390f, 0.390f, 0.500f, 0.838f, 0.318f, 0.361f, 0.318f, 0.337f, //  !"#$%&\'()*+,-./
        0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.337f, 0.337f, 0.838f, 0.838f, 0.838f, 0.531f, // 0123456789:;<=>?
        1.000f, 0.684f, 0.686f, 0.698f, 0.770f, 0.632f, 0.575f, 0.775f, 0.752f, 0.295f, 0.295f, 0.656f, 0.557f, 0.863f, 0.748f, 0.787f, // @ABCDEFGHIJKLMNO
        0.603f, 0.787f, 0.695f, 0.635f, 0.611f, 0.732f, 0.684f, 0.989f, 0.685f, 0.611f, 0.685f, 0.390f, 0.337f, 0.390f, 0.838f, 0.500f, // PQRSTUVWXYZ[\]^_
        0.500f, 0.613f, 0.635f, 0.550f, 0.635f, 0.615f, 0.352f, 0.635f, 0.634f, 0.278f, 0.278f, 0.579f, 0.278f, 0.974f, 0.634f, 0.612f, // `abcdefghijklmno
        0.635f, 0.635f, 0.411f, 0.521f, 0.392f, 0.634f, 0.592f, 0.818f, 0.592f, 0.592f, 0.525f, 0.636f, 0.337f, 0.636f, 0.838f, // pqrstuvwxyz{|}~
    ];

    public static Vector2 Measure(string plainText, float fontSize)
    {
        var longest = 0f;
        var line = 0f;
        var lines = 1;
        foreach (var character in plainText)
        {
            if (character == '\n')
            {
                longest = MathF.Max(longest, line);
                line = 0f;
                lines++;
                continue;
            }

            var index = character - FIRST;
            line += index >= 0 && index < ADVANCES.Length ? ADVANCES[index] : OTHER_ADVANCE;
        }

        return new Vector2(MathF.Max(longest, line) * fontSize, lines * fontSize);
    }
}
