using System.Security.Cryptography;
using System.Text;

namespace Corvale.Desktop;

/// <summary>The key and vector with which client and server encipher their messages.</summary>
static class MessageKey
{
    const int Length = 16;
    const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";

    /// <summary>The pair from the settings, or else the one made for this data folder on its first start.</summary>
    public static (string Key, string IV) For(Settings settings)
    {
        if (settings is not { PrivateKey: "", IV: "", LobbyUrl: "" })
        {
            return settings is { PrivateKey.Length: Length, IV.Length: Length } && Ascii.IsValid(settings.PrivateKey + settings.IV)
                ? (settings.PrivateKey, settings.IV)
                : throw new LaunchException(
                    $"The settings PrivateKey and IV must be {Length} ASCII characters each, the same as the server's.");
        }

        var path = Path.Combine(Secrets.KeyFolder, "messages");
        var pair = File.Exists(path) ? Secrets.Unprotect(File.ReadAllText(path)) : "";
        if (pair.Length != 2 * Length)
            SafeFile.Write(path, Secrets.Protect(pair = RandomNumberGenerator.GetString(Letters, 2 * Length)));
        return (pair[..Length], pair[Length..]);
    }
}
