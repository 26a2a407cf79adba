/*
 * Enciphers and deciphers wire texts with a key and vector checked once at construction; each call
 * makes its own Aes, so calls share only these two arrays.
 */
using System.Security.Cryptography;
using System.Text;

namespace Corvale.Server;

/// <summary>The wire's cipher: AES-128-CBC over UTF-8, written in Base64.</summary>
sealed class Cipher(string privateKey, string iv)
{
    readonly byte[] key = Block(privateKey, "PrivateKey"), vector = Block(iv, "IV");

    public string Encipher(string text)
    {
        using var aes = Create();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), vector));
    }

    /// <summary>Null when the text was not enciphered with this key.</summary>
    public string? Decipher(string text)
    {
        using var aes = Create();
        try
        {
            // Broken Base64, length or padding ends as null, which Game.Answer then parses as an
            // empty text.
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), vector));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    Aes Create()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }

    /// <summary>
    /// Bytes are counted, not characters: 16 characters of which one is "é" make 17 bytes and
    /// throw.
    /// </summary>
    static byte[] Block(string text, string setting) =>
        Encoding.UTF8.GetBytes(text) is { Length: 16 } bytes
            ? bytes
            : throw new ArgumentException($"{setting} must be 16 ASCII characters.");
}
