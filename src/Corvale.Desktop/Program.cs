/*
 * Turns the arguments into one run and its exit code. Main builds a root command, which plays or
 * opens an author's scene, and a "serve" subcommand; parsing checks the options, and the action
 * chosen then goes through Run. Run owns the Runs object for as long as the action lasts and turns
 * the expected start failures into a message and exit code 1. An invalid command line is reported
 * without an action being run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Security.Cryptography;

namespace Corvale.Desktop;

/// <summary>The command line.</summary>
static class Program
{
    /// <summary>
    /// Recursive lets "serve" take the option too, so both commands can work on the same folder.
    /// </summary>
    static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "Where accounts, downloads and logs are kept", HelpName = "DIR", Recursive = true,
        DefaultValueFactory = _ => Launch.UserDataFolder,
    };
    static readonly Option<(int, int)?> Size =
        new("--size") { Description = "The window's size", HelpName = "540x960", CustomParser = ParseSize };
    static readonly Option<string> Scene = new("--scene") { Description = "Open an author's scene, with no server" };
    static readonly Option<string> WorkspaceDir =
        new("--workspace") { Description = "The folder that holds ResourcesDisk", HelpName = "DIR" };
    static readonly Option<string> Book = new("--book") { Description = "The one book that the scene works on", HelpName = "NAME" };
    static readonly Option<bool> Headless =
        new("--headless") { Description = "Run without a window: of the scenes, compiler and convertor" };
    static readonly Option<ushort> Port =
        new("--port") { Description = "The port to listen on", HelpName = "N", DefaultValueFactory = _ => 8470 };

    static int Main(string[] args)
    {
        var serve = new Command("serve", "Run the local server alone") { Port };
        serve.SetAction(line => Run(line, inWindow: false, runs =>
        {
            runs.Serve(DataFolder(line), line.GetValue(Port));
            return 0;
        }));

        // A name that isn't a key of ToolScenes fails at parsing, so Launch.Scene is a key or
        // null.
        Scene.AcceptOnlyFromAmong([.. Launch.ToolScenes.Keys]);
        var root = new RootCommand("Corvale: illustrated stories that you steer.")
        {
            DataDir, Size, Scene, WorkspaceDir, Book, Headless, serve,
        };
        root.Validators.Add(line =>
        {
            // With both options given and no scene, the error names only --workspace.
            if (line.GetResult(Scene) is null && (line.GetResult(WorkspaceDir) ?? line.GetResult(Book)) is { } stray)
                line.AddError($"{stray.Option.Name} needs --scene.");

            // The other scenes wait for an author's clicks, which a run without a window would wait for in vain.
            if (line.GetValue(Headless) && line.GetValue(Scene) is { } scene && !Launch.BatchScenes.Contains(scene))
                line.AddError($"--scene {scene} needs a window: only {string.Join(" and ", Launch.BatchScenes)} run with --headless.");
        });
        root.SetAction(line => Run(line, inWindow: !line.GetValue(Headless), runs =>
        {
            var launch = new Launch(DataFolder(line))
            {
                Scene = line.GetValue(Scene), Workspace = line.GetValue(WorkspaceDir), Book = line.GetValue(Book),
            };
            // Only this branch can return a failure of the work itself, 1 for a failed batch; a
            // window that closes normally gives 0.
            if (line.GetValue(Headless))
                return runs.Headless(launch);
            runs.InWindow(launch, line.GetValue(Size));
            return 0;
        }));
        return root.Parse(args).Invoke();
    }

    /// <param name="inWindow">Whether a person may have started it from a menu, and sees no terminal.</param>
    static int Run(ParseResult line, bool inWindow, Func<Runs, int> run)
    {
        try
        {
            // Disposed before the catch body runs, so the signal handlers are already gone while
            // the message box is open.
            using var runs = new Runs { ShowsNotices = inWindow };
            return run(runs);
        }
        catch (Exception e) when (e is LaunchException or IOException or UnauthorizedAccessException
            or CryptographicException { InnerException: IOException or UnauthorizedAccessException })
        {
            // Describe reads a CryptographicException's InnerException unchecked, which the filter
            // above makes sure is there.
            var why = StartFailure.Describe(e, DataFolder(line));
            Console.Error.WriteLine(why);
            if (inWindow)
                MessageBox.Show(MessageBox.FailureTitle, why);
            return 1;
        }
    }

    /// <summary>
    /// A relative path counts from the current directory, and an absolute one stays as it is.
    /// </summary>
    static string DataFolder(ParseResult line) => Path.GetFullPath(line.GetRequiredValue(DataDir), Environment.CurrentDirectory);

    static (int, int)? ParseSize(ArgumentResult argument)
    {
        // A side that isn't a number becomes 0, which is below both minimums: "540x" gives [540,
        // 0] and is refused. "540x960x2" has three sides and doesn't match the two-element
        // pattern.
        if (argument.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray()
            is [>= 180 and <= 8192 and var width, >= 320 and <= 8192 and var height])
            return (width, height);
        argument.AddError("--size takes a width and a height from 180x320 to 8192x8192, such as 540x960.");
        return null;
    }
}
