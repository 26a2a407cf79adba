/*
 * Holds what the console needs to show and filter log lines. DebugTools turns each log entry into
 * a ShowLog, with KindOf choosing its kind, and wraps it in a ShowLogItem. A tap on that row, or
 * on a LogBtnItem filter, goes back to the console through DebugTools.instance, and does nothing
 * there while no console exists.
 */
namespace Corvale.Client;

/// <summary>The kinds of log line that the console tells apart.</summary>
public enum ELogKind { Error, Assert, Warning, Log, Exception }

/// <summary>One line of the log, as the console keeps it.</summary>
public sealed record ShowLog(string message, string stackTrace, ELogKind type)
{
    /// <summary>
    /// Any level other than these three counts as an exception, and no level gives Assert.
    /// </summary>
    public static ELogKind KindOf(LogLevel level) => level switch
    {
        LogLevel.Info => ELogKind.Log,
        LogLevel.Warning => ELogKind.Warning,
        LogLevel.Error => ELogKind.Error,
        _ => ELogKind.Exception,
    };

    public static Color ColorOf(ELogKind kind) => kind switch
    {
        ELogKind.Error or ELogKind.Exception => Theme.Alarm,
        ELogKind.Warning => Theme.Gold,
        _ => Color.White,
    };
}

/// <summary>A log line's row, which opens its details.</summary>
public class ShowLogItem : Button
{
    public readonly Label textMsg;
    public readonly ShowLog m_logData;

    public ShowLogItem(ShowLog log)
    {
        (m_logData, Padding, Radius, Color) = (log, (28, 16), 20, Theme.Panel);
        Tapped = () => DebugTools.instance?.ShowLogDetail(log);
        // The record carries no time, so the row stamps the wall clock's local time as it is
        // built.
        textMsg = Add(new Caption
        {
            Text = $"[{Clock.Wall.GetLocalNow():HH:mm:ss} ]\n{log.message}", Color = ShowLog.ColorOf(log.type),
            Literal = true, Grow = 1, MaxLines = 4,
        });
    }
}

/// <summary>Shows or hides the rows of one kind.</summary>
public class LogBtnItem : Node
{
    public bool m_bIsChoose = true;
    public readonly ELogKind m_logType;
    readonly Button btnLog;
    readonly Panel imgLog;
    readonly Label textLog;

    public LogBtnItem(ELogKind kind = ELogKind.Log)
    {
        (m_logType, Height, Grow) = (kind, Theme.Target, 1);
        btnLog = Add(new Button { At = Place.Fill(), Radius = Shape.Pill, Color = Theme.Raised, Spacing = 12, Tapped = OnClick });
        imgLog = btnLog.Add(new Panel { Size = new(20), Radius = Shape.Pill, Color = ShowLog.ColorOf(kind) });
        // The key is lowered as a whole, so Warning asks for "^text_console_warning".
        textLog = btnLog.Add(LateText.On(new Strong { FontSize = 30, Wraps = false }, $"^text_console_{kind}".ToLowerInvariant()));
    }

    public void OnClick()
    {
        // The flag flips first, since both the dimming and the call to the console use the new
        // state.
        m_bIsChoose = !m_bIsChoose;
        var alpha = m_bIsChoose ? 1 : 0.5f;
        (imgLog.Color, textLog.Color) = (imgLog.Color.WithAlpha(alpha), textLog.Color.WithAlpha(alpha));
        DebugTools.instance?.OnClickLogBtn(m_logType, m_bIsChoose);
    }
}
