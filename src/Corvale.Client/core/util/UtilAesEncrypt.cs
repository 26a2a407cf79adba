/*
 * Turns text into Base64 cipher text and back, taking key and vector as UTF-8 bytes from
 * DataGameParam. Each call builds and disposes its own cipher through CreateCipher. Null is
 * returned both for null or empty input and for a failure, but only the failure is logged.
 */
using System.Security.Cryptography;
using System.Text;

namespace Corvale.Client;

/// <summary>The text cipher of the game server's messages: AES-128-CBC over UTF-8, written as Base64. Safe on any thread.</summary>
public static class UtilAesEncrypt
{
    static byte[] Vector => Encoding.UTF8.GetBytes(DataGameParam.IV);

    public static string? AesEncrypt(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return null;
        try
        {
            using var aes = CreateCipher();
            return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(str), Vector));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            Log.Error("AESCrypt.Encrypt, exp: " + e.Message);
            return null;
        }
    }

    public static string? AesDecrypt(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return null;
        try
        {
            using var aes = CreateCipher();
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(str), Vector));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException or FormatException)
        {
            // Logs the length of the text rather than the text itself.
            Log.Error($"AESCrypt.Decrypt, exp: {e.Message} | {str.Length} characters");
            return null;
        }
    }

    /// <summary>
    /// Sets only the key; the callers pass the vector, and padding stays at the PKCS7 default, so
    /// 16 bytes of text grow to 32.
    /// </summary>
    static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(DataGameParam.PRIVATE_KEY);
        return aes;
    }
}
