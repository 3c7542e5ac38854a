using System.Globalization;

namespace Morvane.Store;

/// <summary>How the stand-in store runs: the culture its prices are written in and its answer to a confirmed purchase.</summary>
public sealed record StoreSettings(CultureInfo Culture, PurchaseScript Script = PurchaseScript.Succeed)
{
    public static StoreSettings ForSystem() => new(CultureInfo.CurrentCulture);

    /// <summary>A script by its name ("succeed", "fail", "cancel"), in any letter case.</summary>
    public static bool TryScript(string name, out PurchaseScript script)
    {
        script = PurchaseScript.Succeed;
        var match = Enum.GetValues<PurchaseScript>().Where(s => s.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)).ToList();
        if (match.Count == 0)
        {
            return false;
        }

        script = match[0];
        return true;
    }

    /// <summary>A culture .NET knows by this name, never one it would make up.</summary>
    public static bool TryCulture(string name, out CultureInfo culture)
    {
        culture = CultureInfo.InvariantCulture;
        if (string.IsNullOrWhiteSpace(name))
        {
            return false;
        }

        try
        {
            culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
            return true;
        }
        catch (CultureNotFoundException)
        {
            return false;
        }
    }
}
