using System.Security.Cryptography;
using System.Xml;
using Microsoft.AspNetCore.DataProtection;

namespace Corvale.Client;

/// <summary>Encrypts secrets at rest, with keys kept in a folder that only the owner can read.</summary>
public static class Secrets
{
    static IDataProtector? protector;
    static string? protectorFolder;

    public static string KeyFolder => Path.Combine(Platform.DataFolder, "keys");

    /// <summary>
    /// The sealed secret. A key file that is no longer readable would stop every later start, so it is set aside and a new key made;
    /// what the old key sealed can then no longer be read, and says so when it is asked for.
    /// </summary>
    public static string Protect(string secret)
    {
        if (secret == "")
            return "";
        try
        {
            return Protector().Protect(secret);
        }
        catch (CryptographicException) when (SetAsideDamagedKeys())
        {
            protector = null;
            return Protector().Protect(secret);
        }
    }

    /// <summary>The secret, or the empty text when it is damaged or its key is gone.</summary>
    /// <param name="what">The name of what is read, for the log.</param>
    public static string Unprotect(string stored, string what = "credential")
    {
        try
        {
            return stored == "" ? "" : Protector().Unprotect(stored);
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            // An error, so that it is logged whatever the threshold: which sign-in was lost is what a person asks after.
            Log.Error($"The stored {what} could not be decrypted, and reads as missing");
            return "";
        }
    }

    /// <returns>Whether any key file was damaged and moved out of the key ring.</returns>
    static bool SetAsideDamagedKeys()
    {
        var setAside = false;
        foreach (var key in Directory.EnumerateFiles(KeyFolder, "*.xml").ToArray())
        {
            try
            {
                new XmlDocument().Load(key);
            }
            catch (XmlException)
            {
                var aside = SafeFile.SetAside(key);
                Log.Error($"The key file \"{Path.GetFileName(key)}\" is damaged and was set aside as \"{Path.GetFileName(aside)}\"; "
                    + "the logins that it sealed cannot be read, and a new key was made.");
                setAside = true;
            }
        }
        return setAside;
    }

    static IDataProtector Protector()
    {
        if (protector is not null && protectorFolder == KeyFolder)
            return protector;

        var folder = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(KeyFolder)
            : Directory.CreateDirectory(KeyFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        protectorFolder = KeyFolder;
        return protector = DataProtectionProvider.Create(folder, keys => keys.SetApplicationName("Corvale")).CreateProtector("credentials");
    }
}
