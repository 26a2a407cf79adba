using System.Diagnostics;
using Corvale.Desktop;

namespace Corvale.Testing;

/// <summary>The real executable, as a child process on a data folder.</summary>
public sealed class RealProgram : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly Task<string> errors;
    readonly string logPath;

    public RealProgram(string dataFolder, params string[] arguments) : this(dataFolder, new Dictionary<string, string>(), arguments) { }

    public RealProgram(string dataFolder, Dictionary<string, string> environment, params string[] arguments)
    {
        logPath = Path.Combine(dataFolder, "corvale.log");
        if (File.Exists(logPath))
            File.Delete(logPath);
        var start = new ProcessStartInfo("dotnet", [typeof(App).Assembly.Location, .. arguments, "--data-dir", dataFolder])
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public StreamReader Output => process.StandardOutput;

    /// <summary>Runs a command to its end, and gives what it printed.</summary>
    public static string Command(string program, params string[] arguments)
    {
        using var command = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = command.StandardOutput.ReadToEnd();
        command.WaitForExit();
        return command.ExitCode == 0
            ? output.Trim() : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed.");
    }

    /// <summary>Waits until its log holds a text, and gives the whole log.</summary>
    public string WaitForLog(string text)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience;)
        {
            var ended = process.WaitForExit(5);
            if (File.Exists(logPath) && File.ReadAllText(logPath) is var log && log.Contains(text))
                return log;
            if (ended)
                throw new InvalidOperationException($"It ended before logging \"{text}\": {errors.Result}");
        }
        throw new TimeoutException($"It never logged \"{text}\".");
    }

    /// <summary>Asks it to end, as the system does when the user logs out.</summary>
    public void Terminate() => Command("sh", "-c", $"kill -TERM {process.Id}");

    public (int ExitCode, string Errors) WaitForExit() =>
        process.WaitForExit(Patience) ? (process.ExitCode, errors.Result) : throw new TimeoutException("It did not end.");

    /// <summary>Kills it if it is still running.</summary>
    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
