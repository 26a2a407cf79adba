using System.Text;

namespace Corvale.Engine;

/// <summary>Replaces files atomically: whatever happens, a reader finds the old content or the new, whole.</summary>
public static class SafeFile
{
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Writes beside the file, flushes and renames, making the folder if needed. A failure throws and leaves nothing behind.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".draft";
        try
        {
            using (var stream = File.Create(draft))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    /// <summary>Moves a damaged file out of the way under the first free name "file.damagedN", and gives that name.</summary>
    /// <exception cref="IOException">It cannot be moved.</exception>
    public static string SetAside(string path)
    {
        var aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged{number}").First(name => !Path.Exists(name));
        File.Move(path, aside);
        return aside;
    }
}
