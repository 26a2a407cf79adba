using System.Globalization;
using System.Text;

namespace Corvale.Client;

/// <summary>Small things that many features need: where the game runs, its run modes, story log lines and the support mail.</summary>
public static partial class Util
{
    public static bool IsMobile() => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
    public static bool IsPC() => !IsMobile() && !IsEditor();
    public static bool IsEditor() => Platform.IsEditor;

    /// <summary>The name under which the servers know this client.</summary>
    public static string GetPlatformName() => "Android";

    /// <summary>Whether files come straight from an author's workspace, with no lists to check them against.</summary>
    public static bool UsesWorkspace() => IsEditor() && Constant.editorMode;

    public static bool IsScriptDebugMode() => IsEditor() && Constant.scriptFrom != DebugStartor.EScriptFrom.Net;
    public static bool IsAutoPlaying() => Constant.autoPlayType != EAutoPlay.Null;

    public static void SetResolution(bool isHigh)
    {
        var quarters = isHigh ? 4 : 3;
        if (Constant.DeviceScreenWidth >= DataGameParam.DESIGN_SCREEN_WIDTH && !IsPC())
            SetResolution(Constant.DeviceScreenWidth * quarters / 4, Constant.DeviceScreenHeight * quarters / 4);
    }

    public static void SetResolution(int w, int h) => Screen.Resize(w, h);

    /// <summary>A query that defeats caches.</summary>
    public static string TimeStamp() => $"?timestamp={Clock.Wall.GetLocalNow().Ticks}";

    // Lines are counted from 0 and shown from 1.
    public static void BookLogError(string? bookName, int chapter, int line, string? content, string? msg) =>
        Log.Error(BookLine(bookName, chapter, line, content, msg));

    public static string BookLine(string? bookName, int chapter, int line, string? content, string? msg) =>
        $"[{bookName}][chapter {chapter}][line {line + 1}][{content}][{msg}]";

    public static void BookLog(string? bookName, int chapter, int line, string? content, string? msg, int index) =>
        Log.Info($"[{bookName}][chapter {chapter}][line {line + 1}][{content}][{msg}][index {index}]");

    public static void BookLogError(int line, string? content, string? msg) =>
        BookLogError(BookReaderMgr.Get()?.bookName, BookReaderMgr.Get()?.GetCurChapterIndex() ?? 0, line, content, msg);

    public static void OpenMailWindow()
    {
        var userId = DataCenter.User.m_iUserID;
        var who = userId != 0 ? $"_ID_{userId}" : $"_IDtoken_{FootPrint.Get()?.m_sToken}";
        GotoEmail(DataGameParam.SupportMail, $"Version_{DataCenter.Instance.m_sSystemVersion}{who}");
    }

    public static void GotoEmail(string toMail, string subject)
    {
        var uri = $"mailto:{Uri.EscapeDataString(toMail).Replace("%40", "@")}?subject={Uri.EscapeDataString(subject)}";
        Log.Info("Tomail: " + uri);
        Platform.OpenUrl(uri);
    }

    /// <summary>The role in a resource name of five parts, such as "book_anna_f_young_01".</summary>
    public static string GetRoleName(string roleRes) => roleRes.Split('_') is [_, var role, _, _, _] ? role : "";

    /// <summary>Appends HH:MM:SS.</summary>
    public static void TimeFormat(StringBuilder strBuilder, long _seconds) => strBuilder.Append(UtilString.ConvertSeconds2(_seconds, 2));

    /// <summary>Adds two reward lists of [type, count] rows; the lists given are left as they are.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(arr1))]
    public static int[]?[]? MergeIntArr(int[]?[]? arr1, int[]?[]? arr2)
    {
        if (arr1 is null || arr2 is null)
            return arr1 ?? arr2;
        var (first, second) = (arr1.OfType<int[]>().ToList(), arr2.OfType<int[]>().ToList());
        return
        [
            .. first.Select(int[] (row) => [row[0], row[1] + second.Where(more => more[0] == row[0]).Sum(more => more[1]), .. row[2..]]),
            .. second.Where(other => !first.Exists(row => row[0] == other[0])),
        ];
    }

    /// <summary>Reads "rrggbb" or "rrggbbaa", with or without '#'. A missing or unreadable component is 0; a missing alpha is 1.</summary>
    public static Color HexToColor(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        return new(Component(0), Component(2), Component(4), digits.Length < 8 ? 1 : Component(6));

        float Component(int at) =>
            digits.Length >= at + 2 && byte.TryParse(digits.AsSpan(at, 2), NumberStyles.HexNumber, null, out var value) ? value / 255f : 0;
    }

    public static string ColorToHex(Color c) => c.ToString()[1..7].ToUpperInvariant();

    public static bool FloatEqual(float a, float b) => Math.Abs(a - b) <= float.Epsilon;
    public static float FloatPrecision(float v, int n) => (float)Math.Round(v, n);
    public static string FloatToString(float v) => v.ToString("F2", CultureInfo.InvariantCulture).TrimEnd('0').TrimEnd('.');

    /// <summary>A random point of a ball, dropped to the ground.</summary>
    public static Vector3 RandPos(Vector3 center, float radius)
    {
        Vector3 offset;
        do
            offset = new Vector3(Random.Shared.NextSingle(), Random.Shared.NextSingle(), Random.Shared.NextSingle()) * 2 - Vector3.One;
        while (offset.LengthSquared() > 1);
        return (center + offset * radius) with { Y = 0 };
    }

    public static Vector3 ParaCurve(Vector3 mFrom, Vector3 mMiddle, Vector3 mTo, float w) =>
        Vector3.Lerp(Vector3.Lerp(mFrom, mMiddle, w), Vector3.Lerp(mMiddle, mTo, w), w);

    /// <summary>The distance over the ground, whatever the heights.</summary>
    public static float VecDis(Vector3 vec0, Vector3 vec2) => ((vec0 - vec2) with { Y = 0 }).Length();
}
