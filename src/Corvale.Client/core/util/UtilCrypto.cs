/*
 * Encrypts and decrypts byte arrays, and encrypts one file into another, with the static settings
 * secret_key and Keys unless a key is passed. Both directions run through WithKey, which creates a
 * cipher for each call. It turns a refused key or vector, or damaged data, into a logged error and
 * null, so callers must check the result.
 */
using System.Security.Cryptography;
using System.Text;

namespace Corvale.Client;

/// <summary>DES-CBC over bytes and files. The key (8 characters) and the vector (8 bytes) are settings, and start empty.</summary>
public static class UtilCrypto
{
    const int KeyLength = 8;

    public static string secret_key = "";
    /// <summary>
    /// The CBC vector, not a list of keys; decrypting needs the same 8 bytes that encrypting used.
    /// </summary>
    public static byte[]? Keys;

    public static byte[]? EncryptDES(byte[] encryptString) => EncryptDES(encryptString, secret_key);
    public static byte[]? DecryptDES(byte[] decryptString) => DecryptDES(decryptString, secret_key);

    /// <summary>
    /// Uses at most the first 8 characters of the key: "abcdefghij" becomes "abcdefgh".
    /// </summary>
    public static byte[]? EncryptDES(byte[] encryptString, string encryptKey) =>
        WithKey(encryptKey[..Math.Min(KeyLength, encryptKey.Length)], des => des.EncryptCbc(encryptString, Keys ?? []));

    public static byte[]? DecryptDES(byte[] decryptString, string decryptKey) =>
        WithKey(decryptKey, des => des.DecryptCbc(decryptString, Keys ?? []));

    public static void EncryptFile(string fromFile, string toFile)
    {
        using var input = File.OpenRead(fromFile);
        var bytes = new byte[input.Length];
        var whole = input.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length;
        // Closed before the write, so the source is no longer held open if both paths name one
        // file.
        input.Close();
        if (whole && EncryptDES(bytes) is { } encrypted)
            SafeFile.Write(toFile, encrypted);
        else
            Log.Error("EncryptFile error");
    }

    static byte[]? WithKey(string key, Func<DES, byte[]> transform)
    {
        try
        {
            using var des = DES.Create();
            des.Key = Encoding.UTF8.GetBytes(key);
            return transform(des);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
