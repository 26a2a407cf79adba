using System.Security.Cryptography;
using System.Text;

namespace Corvale.Client;

public static partial class Util
{
    /// <summary>The URL of the package's read-only folder, ending in '/'.</summary>
    public static string StreamingAssetsPath() => new UriBuilder(Uri.UriSchemeFile, "")
    {
        Path = EscapePath(Path.GetFullPath(Platform.PackageFolder + "/").Replace('\\', '/')).Replace("%3A", ":"),
    }.Uri.AbsoluteUri;

    /// <summary>A '/'-separated name as part of a URL.</summary>
    public static string EscapePath(string name) => string.Join('/', name.Split('/').Select(Uri.EscapeDataString));

    public static void CreateFileDir(string filePath) => Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);

    /// <summary>The digest as file lists write it: 32 upper-case hexadecimal digits.</summary>
    public static string CalcFileMd5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    public static void CalcFileSizeAndMd5(string fileName, ref int size, ref string md5)
    {
        try
        {
            var bytes = File.ReadAllBytes(fileName);
            (size, md5) = (bytes.Length, CalcFileMd5(bytes));
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error(e.Message);
        }
    }

    public static void WriteFile(string path, string name, string msg) => WriteFile(Path.Join(path, name), msg + Environment.NewLine);
    public static void WriteFile(string path, byte[] bytes) => SafeFile.Write(path, bytes);
    public static void WriteFile(string path, string content) => SafeFile.Write(path, content);

    /// <summary>The first line of a text file, or "".</summary>
    public static void ReadFile(string path, string name, out string msg) =>
        msg = new StringReader(TryReadText(Path.Join(path, name)) ?? "").ReadLine() ?? "";

    public static string? ImgToBase64String(string path) => TryReadBytes(path) is { } bytes ? Convert.ToBase64String(bytes) : null;

    public static Texture Base64StringToTexture(string base64Str)
    {
        var bare = UtilString.RemoveString(base64Str,
            "data:image/png;base64,", "data:image/jgp;base64,", "data:image/jpg;base64,", "data:image/jpeg;base64,");
        return Texture.Decode(Convert.FromBase64String(bare)) ?? throw new FormatException("The text does not hold a PNG or JPEG picture.");
    }

    public static void EditorCollectBooks(List<string> mBookNames) =>
        mBookNames.AddRange(WorkspaceNames("books", Directory.GetFileSystemEntries).Except(["banner", "player", "ResHash"]));

    public static void EditorCollectChapters(string bookName, List<string> mChapters) =>
        mChapters.AddRange(WorkspaceNames($"books/{bookName}/script", Directory.GetFiles));

    internal static IEnumerable<string> WorkspaceNames(string folder, Func<string, string[]> list) =>
        SafePath.Resolve(Platform.Workspace, $"{EResDownloadDir.ResourcesDisk}/{folder}") is { } path && Directory.Exists(path)
            ? list(path).Select(entry => Path.GetFileNameWithoutExtension(entry)).Order(StringComparer.Ordinal)
            : [];

    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>Does something to files; false, with the error logged, when the disk refuses.</summary>
    public static bool TryFileWork(Action work) => FileWorkRefusal(work) is null;

    /// <summary>Does something to files; the error, logged, when the disk refuses, so that the reader can be told why.</summary>
    public static Exception? FileWorkRefusal(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error(e.Message);
            return e;
        }
    }

    public static bool TryWriteFile(string path, string content) => TryFileWork(() => SafeFile.Write(path, content));

    /// <summary>Writes a file whose name came from outside into a folder, which the name may not leave.</summary>
    public static bool TryWriteInto(string folder, string name, byte[] bytes) => TryFileWork(() => WriteInto(folder, name, bytes));

    /// <summary>Writes a file whose name came from outside into a folder, which the name may not leave, else throws.</summary>
    public static void WriteInto(string folder, string name, byte[] bytes) =>
        SafeFile.Write(SafePath.Resolve(folder, name) ?? throw new IOException($"\"{name}\" lies outside {folder}"), bytes);

    /// <summary>A file's bytes, or null when it cannot be read.</summary>
    public static byte[]? TryReadBytes(string? path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            return null;
        }
    }

    /// <summary>A file's text, in UTF-8 or as its byte-order mark says.</summary>
    public static string? TryReadText(string? path) => TryReadBytes(path) is { } bytes ? TextBytes.Read(bytes) : null;
}
