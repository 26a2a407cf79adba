namespace Corvale.Engine;

/// <summary>What the host tells the application about where it runs, and the few things it does for it.</summary>
public static class Platform
{
    /// <summary>The writable data folder.</summary>
    public static string DataFolder { get; set; } = "";

    /// <summary>The read-only folder of what ships with the application.</summary>
    public static string PackageFolder { get; set; } = "";

    /// <summary>True in an author's run: there is no server, and books are read straight from a workspace.</summary>
    public static bool IsEditor { get; set; }

    /// <summary>In an author's run, the folder that holds the resource layers.</summary>
    public static string Workspace { get; set; } = "";

    public static Action<string> OpenUrl { get; set; } = _ => { };

    public static Func<string> ReadClipboard { get; set; } = () => "";

    public static Action<string> WriteClipboard { get; set; } = _ => { };

    /// <summary>Lets the user choose a picture file. Calls back once, in a later frame, with its path or with null.</summary>
    public static Action<Action<string?>> PickPicture { get; set; } = picked => Background.Post(() => picked(null));

    public static Func<IEnumerable<string>> InstalledPackages { get; set; } = () => [];

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static Action Quit { get; set; } = () => { };
}
