using System.Globalization;

namespace Morvane.Art.Pictures;

/// <summary>A symbolic picture name split at its slashes: the family ("skill") and what follows ("22").</summary>
public readonly record struct PictureName(string Family, IReadOnlyList<string> Parts)
{
    public static PictureName Parse(string name)
    {
        var pieces = name.Split('/');
        return new PictureName(pieces[0], pieces[1..]);
    }

    public int Count => Parts.Count;

    public string Part(int index) => index < Parts.Count ? Parts[index] : string.Empty;

    /// <summary>Part <paramref name="index"/> as a plain non-negative number.</summary>
    public bool Number(int index, out int value) =>
        int.TryParse(Part(index), NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>Part <paramref name="index"/> as a member of <typeparamref name="T"/>, by name in any case, never by number.</summary>
    public bool Member<T>(int index, out T value)
        where T : struct, Enum
    {
        var text = Part(index);
        if (text.Length > 0 && !char.IsDigit(text[0]) && Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value))
        {
            return true;
        }

        value = default;
        return false;
    }

    public override string ToString() => Parts.Count == 0 ? Family : Family + "/" + string.Join('/', Parts);
}
