namespace Corvale.Desktop;

/// <summary>What a run is asked to do.</summary>
public sealed record Launch(string DataFolder)
{
    /// <summary>The authors' scenes: their names on the command line, and in the client.</summary>
    public static readonly IReadOnlyDictionary<string, string> ToolScenes = new Dictionary<string, string>
    {
        ["debug"] = "Debug",
        ["story-editor"] = "StoryEditor",
        ["local-editor"] = "LocalEditorSelect",
        ["tool"] = "Tool",
        ["compiler"] = "Compiler",
        ["convertor"] = "Convertor",
    };

    /// <summary>The scenes that do their work and end, with no author to click.</summary>
    public static readonly IReadOnlyList<string> BatchScenes = ["compiler", "convertor"];

    public static string UserDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Corvale");

    /// <summary>A key of <see cref="ToolScenes"/>, or null to play.</summary>
    public string? Scene { get; init; }

    /// <summary>The folder that holds an author's books; by default a copy of the samples in the data folder.</summary>
    public string? Workspace { get; init; }

    /// <summary>The one book that an author's scene works on.</summary>
    public string? Book { get; init; }

    /// <summary>The content server's tree that a reader's run serves and reads its books from; by default the build's.</summary>
    public string? Published { get; init; }
}

/// <summary>A reason why the run cannot begin, in words for the user.</summary>
public sealed class LaunchException(string message) : Exception(message);
