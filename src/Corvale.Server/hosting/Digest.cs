/*
 * Hashes texts with SHA-256 and passwords with salted PBKDF2, where IsPassword repeats OfPassword
 * with the salt taken from the stored text.
 */
using System.Security.Cryptography;
using System.Text;

namespace Corvale.Server;

/// <summary>Fingerprints of texts, and passwords as they are stored.</summary>
static class Digest
{
    /// <summary>
    /// The stored text does not name this count, so changing it stops passwords stored earlier from
    /// matching.
    /// </summary>
    const int Rounds = 20_000;

    public static string Of(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>A number above 0 that changes with the text.</summary>
    public static int Number(string text) => Convert.ToInt32(Of(text)[..7], 16) + 1;

    /// <summary>
    /// Gives 32 hex digits, thus 16 bytes once OfPassword decodes them as a salt.
    /// </summary>
    public static string Random() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>"salt:hash", by PBKDF2.</summary>
    public static string OfPassword(string password, string? salt = null)
    {
        salt ??= Random();
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, Convert.FromHexString(salt), Rounds, HashAlgorithmName.SHA256, 32);
        return $"{salt}:{Convert.ToHexStringLower(hash)}";
    }

    public static bool IsPassword(string stored, string password) => CryptographicOperations.FixedTimeEquals(
        Encoding.ASCII.GetBytes(stored), Encoding.ASCII.GetBytes(OfPassword(password, stored.Split(':')[0])));
}
