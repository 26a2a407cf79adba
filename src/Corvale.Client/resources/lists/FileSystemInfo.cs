namespace Corvale.Client;

/// <summary>One row of a file list, classified by its name as a book's file, a story-editor file, a table or a system file.</summary>
public class FileSystemInfo
{
    public string fileName = "";
    public int size;
    public string md5 = "";

    /// <summary>In a local list, the server time at which the download was queued.</summary>
    public int lastWriteTime;

    /// <summary>The row's key: lower case, no extension, and '/' for every '-'.</summary>
    public string fileNameNoExt => ToKey(fileName).ToLowerInvariant();

    (bool SystemConfig, BookInfo? Book, StoryEditorInfo? StoryEditor)? kind;

    public bool isThumb => fileNameNoExt.Contains("_thumb");
    public bool isSystemConfig => Kind.SystemConfig;
    public bool isCover => bookInfo?.bookSubDir == "cover";
    public BookInfo? bookInfo => Kind.Book;
    public StoryEditorInfo? storyEditorInfo => Kind.StoryEditor;

    // Worked out on first use: most rows of a long list are only ever looked up by key.
    (bool SystemConfig, BookInfo? Book, StoryEditorInfo? StoryEditor) Kind => kind ??= fileNameNoExt.Split('/') switch
    {
        ["books", var book, var subDir, _, ..] => (false, new(book, subDir, fileName), null),
        ["storyeditor", var subDir, .. var rest] => (false, null, new(subDir, rest is [var name, ..] ? name : "", fileName)),
        var parts => (parts is [_, "config", ..], null, null),
    };

    public void Init() => kind = null;

    public bool IsBook() => bookInfo is not null;
    public bool IsStoryEditor() => storyEditorInfo is not null;
    public bool IsConfig() => isSystemConfig;
    public bool IsCover() => isCover;
    public bool IsSystem() => !IsBook() && !IsStoryEditor();

    /// <summary>Covers, loose or in an archive, are not part of a book's cache: the lobby still needs them.</summary>
    public bool IsKeptWithBook() => IsBook() ? isCover : fileNameNoExt.EndsWith("/cover", StringComparison.Ordinal);

    /// <summary>
    /// A name with '/' for every '-', without the extension of its last part: in tune_1.2-live.mp3 the extension is ".mp3", not
    /// ".2-live.mp3", and a resource name and its file's row must come to the same key.
    /// </summary>
    internal static string ToKey(string name)
    {
        var key = name.Replace('-', '/');
        return Path.GetExtension(key).Trim() is { Length: > 0 } extension ? key.Replace(extension, "") : key;
    }

    static string[] Tokens(string fileName) => Path.GetFileNameWithoutExtension(fileName).Split('_');

    /// <summary>Where a file lies in a book.</summary>
    public class BookInfo(string book, string subDir, string fileName)
    {
        public readonly string bookName = book, bookSubDir = subDir;

        public string[] fileNameTokens => Tokens(fileName);

        // A background is named bg_<type>_<name>.
        public string GetBgType() => fileNameTokens.ElementAtOrDefault(1) ?? "";
        public string GetBgName() => fileNameTokens.ElementAtOrDefault(2) ?? "";
    }

    /// <summary>What a story-editor picture, named book_role_..., shows.</summary>
    public class StoryEditorInfo(string folder, string name, string fileName)
    {
        public readonly string subDir = folder;
        public readonly string bookShortName = name.Split('_') is [var book, _, ..] ? book : "";
        public readonly string roleName = name.Split('_') is [_, var role, ..] ? role : "";

        public string[] fileNameTokens => Tokens(fileName);
    }
}
