using System.Diagnostics;
using Corvale.Desktop;

namespace Corvale.Testing;

/// <summary>The real executable, as a child process on a data folder.</summary>
public sealed class RealProgram : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(4), BetweenAttempts = TimeSpan.FromSeconds(0.5);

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

    public string Log => File.Exists(logPath) ? File.ReadAllText(logPath) : "";

    /// <summary>Whether a window is among those that it last logged as shown.</summary>
    public bool Shows<T>() where T : UIWindow =>
        Log.Split('\n').SkipLast(1).LastOrDefault(line => line.Contains(" Windows: "))?.Split(' ').Contains(typeof(T).Name) == true;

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
        Until(() => Log.Contains(text), $"\"{text}\" in the log");
        return Log;
    }

    /// <summary>Waits for a condition. What is to bring it about is done again and again, as a person does who sees no effect.</summary>
    public void Until(Func<bool> done, string what, Action? attempt = null)
    {
        var (watch, nextAttempt) = (Stopwatch.StartNew(), TimeSpan.Zero);
        for (var ended = false; !done(); ended = process.WaitForExit(5))
        {
            if (ended)
                throw new InvalidOperationException($"It ended before {what}: {errors.Result}");
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {what}. The log ends:\n{string.Join('\n', Log.Split('\n').TakeLast(20))}");
            if (attempt is not null && watch.Elapsed >= nextAttempt)
            {
                attempt();
                nextAttempt = watch.Elapsed + BetweenAttempts;
            }
        }
    }

    /// <summary>
    /// Asks it to end, as the system does when the user logs out. Signals given one after another come a moment apart, as from the
    /// different senders of a closed terminal's two hangups: the same signal sent twice at once would arrive as one.
    /// </summary>
    public void Terminate(params string[] signals) => Command("sh", "-c",
        string.Join("; sleep 0.05; ", (signals is [] ? ["TERM"] : signals).Select(signal => $"kill -{signal} {process.Id}")));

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
