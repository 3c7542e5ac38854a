using System.Globalization;

namespace Morvane.Platform;

public enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored preference: its kind and the value in that kind.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string String)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, "");
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, "");
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>
    /// The value in <paramref name="kind"/> when it converts without loss (the text "12345" or the float 3.0 as
    /// the int 12345 or 3); a hand-edited store may hold a number in another kind. No number is read as text.
    /// </summary>
    public bool TryAs(PreferenceKind kind, out PreferenceValue converted)
    {
        converted = this;
        if (kind == Kind)
        {
            return true;
        }

        switch (kind, Kind)
        {
            case (PreferenceKind.Int, PreferenceKind.Float) when TryExactInt(Float, out var fromFloat):
                converted = Of(fromFloat);
                return true;
            case (PreferenceKind.Int, PreferenceKind.String) when TryExactInt(String, out var fromText):
                converted = Of(fromText);
                return true;
            case (PreferenceKind.Float, PreferenceKind.Int) when (long)(float)Int == Int:
                converted = Of((float)Int);
                return true;
            case (PreferenceKind.Float, PreferenceKind.String)
                when float.TryParse(String, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                converted = Of(f);
                return true;
            default:
                converted = default;
                return false;
        }
    }

    /// <summary>The value as a log line shows it.</summary>
    public string Describe() => Kind switch
    {
        PreferenceKind.Int => "the int " + Int.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => "the float " + Float.ToString(CultureInfo.InvariantCulture),
        _ => "the text \"" + (String.Length > 60 ? String[..60] + "…" : String) + "\"",
    };

    private static bool TryExactInt(float value, out int exact)
    {
        exact = 0;
        if (!float.IsFinite(value) || value != MathF.Truncate(value) || value < int.MinValue || value >= 2147483648f)
        {
            return false;
        }

        exact = (int)value;
        return true;
    }

    private static bool TryExactInt(string text, out int exact)
    {
        exact = 0;
        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || number != decimal.Truncate(number) || number < int.MinValue || number > int.MaxValue)
        {
            return false;
        }

        exact = (int)number;
        return true;
    }
}
