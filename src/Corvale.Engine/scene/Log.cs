using System.Diagnostics;

namespace Corvale.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log. Only errors and exceptions have a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The engine's log. It writes nowhere itself: the host and the debug console listen. Main thread only.</summary>
[StackTraceHidden] // Skipping frames by count would drop the caller once these methods are inlined.
public static class Log
{
    /// <summary>Entries below this level are dropped.</summary>
    public static LogLevel Threshold { get; set; }

    public static event Action<LogEntry>? Logged;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// An error in what the program was given, such as a faulty line of a book, rather than in the program: it has no stack trace,
    /// which would only point at the reader of the faulty thing and would cost more than all the rest.
    /// </summary>
    public static void Fault(string message)
    {
        if (LogLevel.Error >= Threshold)
            Logged?.Invoke(new(LogLevel.Error, message, ""));
    }

    /// <summary>For exceptions that nobody expected, which the tests treat as failures. Log expected ones as errors.</summary>
    public static void Exception(Exception exception) =>
        Logged?.Invoke(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    /// <summary>Runs a call so that its failure is logged and goes no further.</summary>
    public static void Guard(Action call) => Guard(static action => action(), call);

    internal static void Guard<T>(Action<T> call, T argument)
    {
        try
        {
            call(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    public static void Write(LogLevel level, string message)
    {
        if (level >= Threshold)
            Logged?.Invoke(new(level, message, level == LogLevel.Error ? new StackTrace().ToString() : ""));
    }
}
