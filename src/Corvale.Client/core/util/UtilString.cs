using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvale.Client;

/// <summary>Counters, count-downs and dates as text, and the readers of separated lists such as the reward text "1,10|2,3".</summary>
public static class UtilString
{
    public const string HEX_TABLES = "0123456789ABCDEF";

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static string GetSimpleNumber(long number)
    {
        // The quotients are single precision, which decides the ties: 1050 is not yet "1.1K".
        var millions = Math.Round((double)(number / 1_000_000f), 1);
        var thousands = Math.Round((double)(number / 1_000f), 1);
        return millions > 1 ? millions.ToString(Invariant) + "M"
            : thousands > 1 ? thousands.ToString(Invariant) + "K"
            : number.ToString(Invariant);
    }

    /// <summary>A count-down that drops whole days; with no hour digits asked for, a zero hour is left out.</summary>
    public static string ConvertSeconds(long seconds, int hourFormat = 0) => ConvertSeconds2(seconds % UtilTime.DAY_SECOND, hourFormat);

    /// <summary>A count-down in whole hours, however many.</summary>
    public static string ConvertSeconds2(long seconds, int hourFormat = 0)
    {
        var (h, m, s) = SplitSeconds(seconds);
        var hours = h > 0 || hourFormat > 0 ? h.ToString(Invariant).PadLeft(Math.Max(hourFormat, 0), '0') + ":" : "";
        return $"{hours}{m:00}:{s:00}";
    }

    public static string ConvertTime2Str(long seconds)
    {
        var (h, m, s) = SplitSeconds(seconds);
        return h > 48 ? string.Format(Invariant, Wording("^text_countdown_days", "{0}Day"), h / 24)
            : string.Format(Invariant, Wording("^text_countdown_clock", "{0:00}:{1:00}m:{2:00}s"), h, m, s);
    }

    static (long Hours, long Minutes, long Seconds) SplitSeconds(long seconds) =>
        seconds <= 0 ? default : (seconds / UtilTime.HOUR_SECOND, seconds / UtilTime.MINUTE_SECOND % 60, seconds % 60);

    /// <summary>A date and time as readers of the chosen language write them; in English, and without the texts, "Mar 07 2024 at 09:05PM".</summary>
    public static string GetTimeFormatStr(long time) => GetTimeFormat(time, Wording("^text_comment_date_format", "MMM dd yyyy 'at' hh:mmtt"));
    public static string GetTimeFormat(long time, string format) => UtilTime.ConvertToDateTime(time).ToString(format, Invariant);

    /// <summary>A key's words in the chosen language, or the English ones given where the texts are not to be had.</summary>
    static string Wording(string key, string english) => Language.Texts.Find(key)?.In(Language.Current) is { Length: > 0 } text ? text : english;

    public static int StrToInt(string? str) => int.TryParse(str, Invariant, out var value) ? value : NotANumber(str);
    public static float StrToFloat(string? str) => float.TryParse(str, Invariant, out var value) ? value : NotANumber(str);

    static int NotANumber(string? str)
    {
        Log.Error("StrToInt 转换失败，str = " + str);
        return 0;
    }

    /// <summary>The length that input limits count: characters beyond ASCII count twice.</summary>
    public static int GetByteLength(string str) => str.Sum(c => c < 128 ? 1 : 2);

    public static int[]? SplitToInt(string? str, char sp) => SplitStr2Arr(str, sp)?.Select(piece => int.Parse(piece, Invariant)).ToArray();

    /// <summary>Integers separated by commas; none at all if any piece is not one.</summary>
    public static int[] ReadInts(string? text) =>
        text?.Split(',').All(piece => int.TryParse(piece, Invariant, out _)) == true ? SplitToInt(text, ',') ?? [] : [];

    public static int[]?[] SplitStrToIntArr2(string str, char splitStr, char splitStr2) =>
        [.. str.Split(splitStr).Select(row => SplitToInt(row, splitStr2))];

    public static int[]?[][] SplitStrToIntArr3(string str, string splitStr, char splitStr2, char splitStr3) =>
        [.. Regex.Split(str, splitStr).Select(group => SplitStrToIntArr2(group, splitStr2, splitStr3))];

    public static string[]? SplitStr2Arr(string? str, char sp) => string.IsNullOrEmpty(str) ? null : str.Split(sp);

    public static string[]?[] SplitStrToArr2(string str, string splitStr, char splitStr2) =>
        [.. Regex.Split(str, splitStr).Select(row => SplitStr2Arr(row, splitStr2))];

    public static string Int2ArrConvertAwardStr(int[]?[] arr) => string.Join('|', arr.Select(row => string.Join(',', row ?? [])));

    public static string RemoveString(string str, params string[] targets) =>
        targets.Where(target => target != "").Aggregate(str, (text, target) => text.Replace(target, ""));

    public static string str2HexStr(string moneyStr) => Convert.ToHexString(Encoding.UTF8.GetBytes(moneyStr));

    [return: NotNullIfNotNull(nameof(buffer))]
    public static string? GetUTF8String(byte[]? buffer) => buffer switch
    {
        null => null,
        [0xEF, 0xBB, 0xBF, _, ..] => Encoding.UTF8.GetString(buffer.AsSpan(3)),
        _ => Encoding.UTF8.GetString(buffer),
    };

    public static bool CompareIgnoreCase(string? str1, string? str2) => string.Equals(str1, str2, StringComparison.OrdinalIgnoreCase);
}
