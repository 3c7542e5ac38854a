using System.Security.Cryptography;
using System.Text;

namespace Morvane.App.Content;

/// <summary>
/// A short digest of the content files, so a battle record names the catalogue it was fought with. Line ends
/// are left out, so a checkout with Windows line ends has the same fingerprint.
/// </summary>
public static class ContentFingerprint
{
    private const int HEX_DIGITS = 16;

    public static string Of(string directory)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in ContentFiles.All)
        {
            var path = Path.Combine(directory, file);
            if (!File.Exists(path))
            {
                continue;
            }

            hash.AppendData(Encoding.UTF8.GetBytes(file + "\n"));
            try
            {
                hash.AppendData(Encoding.UTF8.GetBytes(File.ReadAllText(path).Replace("\r", "", StringComparison.Ordinal)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The loader reports the unreadable file; the fingerprint just leaves it out.
            }
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset())[..HEX_DIGITS];
    }
}
