using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Corvale.Client;

/// <summary>Encrypts secrets at rest, with keys kept in a folder that only the owner can read.</summary>
public static class Secrets
{
    static IDataProtector? protector;
    static string? protectorFolder;

    public static string KeyFolder => Path.Combine(Platform.DataFolder, "keys");

    public static string Protect(string secret) => secret == "" ? "" : Protector().Protect(secret);

    /// <summary>The secret, or the empty text when it is damaged or its key is gone.</summary>
    public static string Unprotect(string stored)
    {
        try
        {
            return stored == "" ? "" : Protector().Unprotect(stored);
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            Log.Warning("A stored credential could not be decrypted");
            return "";
        }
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
