using System.Security.Cryptography;
using System.Text;

namespace Corvale.Desktop;

/// <summary>The key and vector with which client and server encipher their messages.</summary>
static class MessageKey
{
    const int Length = 16;
    const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";

    /// <summary>
    /// The pair from the settings, or else the one that the local server made for this data folder on its first start. A client of
    /// that server finds it there even when the server runs alone.
    /// </summary>
    public static (string Key, string IV) For(Settings settings)
    {
        // Read once a run, so that the client and its server can never hold two different pairs.
        if (known is { } pair && pair.Folder == Secrets.KeyFolder && pair.Settings == settings)
            return pair.Key;
        var key = Read(settings);
        known = (Secrets.KeyFolder, settings, key);
        return key;
    }

    static (string Folder, Settings Settings, (string, string) Key)? known;

    static (string Key, string IV) Read(Settings settings)
    {
        if (settings is { PrivateKey.Length: Length, IV.Length: Length } && Ascii.IsValid(settings.PrivateKey + settings.IV))
            return (settings.PrivateKey, settings.IV);
        if (settings is not { PrivateKey: "", IV: "" } || (settings.LobbyUrl != "" && !new Uri(settings.LobbyUrl).IsLoopback))
            throw Missing();

        var path = Path.Combine(Secrets.KeyFolder, "messages");
        var pair = File.Exists(path) ? Secrets.Unprotect(File.ReadAllText(path), "message key") : "";
        if (pair.Length != 2 * Length)
        {
            pair = settings.LobbyUrl == "" ? RandomNumberGenerator.GetString(Letters, 2 * Length) : throw Missing();
            SafeFile.Write(path, Secrets.Protect(pair));
        }
        return (pair[..Length], pair[Length..]);
    }

    static LaunchException Missing() =>
        new($"The settings PrivateKey and IV must be {Length} ASCII characters each, the same as the server's.");
}
