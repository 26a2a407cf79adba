namespace Corvale.Client;

/// <summary>The device's and the server's Unix time, and the calendar arithmetic of daily rules.</summary>
public static class UtilTime
{
    public const int DAY_SECOND = 86400, HOUR_SECOND = 3600, MINUTE_SECOND = 60;

    /// <summary>Server time minus device time, in milliseconds.</summary>
    public static long serverTimeOffset;

    static TimeSpan SinceEpoch => Clock.Wall.GetUtcNow() - DateTimeOffset.UnixEpoch;

    public static long GetTimeMillStamp() => (long)Math.Round(SinceEpoch.TotalMilliseconds);
    public static int GetTimeStamp() => (int)Math.Round(SinceEpoch.TotalSeconds);

    public static void JuageServerTimeOffset(long serverTimeStamp) => serverTimeOffset = serverTimeStamp - GetTimeMillStamp();
    public static long GetServerMSTime() => GetTimeMillStamp() + serverTimeOffset;
    public static int GetServerTime() => (int)(GetServerMSTime() / 1000);

    /// <summary>The local date and time of a Unix time in seconds.</summary>
    public static DateTime ConvertToDateTime(long ticks) => ConvertMilliSecondsToDateTime(ticks * 1000);

    public static DateTime ConvertMilliSecondsToDateTime(long ticks) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(ticks), Clock.Wall.LocalTimeZone).DateTime;

    /// <summary>Seconds from 1970 to the wall-clock reading of a date, whatever its time zone.</summary>
    public static int CovertDateTimeToInt(DateTime ticks) => (int)((ticks - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond);

    /// <summary>Local calendar days from the second time to the first.</summary>
    public static int GetDaysDifference(long secondTimeStamp1, long secondTimeStamp2) =>
        (ConvertToDateTime(secondTimeStamp1).Date - ConvertToDateTime(secondTimeStamp2).Date).Days;

    public static int GetAbsDaysDifference(long secondTimeStamp1, long secondTimeStamp2) =>
        Math.Abs(GetDaysDifference(secondTimeStamp1, secondTimeStamp2));

    /// <summary>The start of the UTC day of a time; 0 stands for now.</summary>
    public static int GetDayZeroHourSecond(int secondTimeStamp = 0) =>
        (secondTimeStamp == 0 ? GetServerTime() : secondTimeStamp) / DAY_SECOND * DAY_SECOND;

    /// <summary>The local wall-clock reading some days from now, so it includes the device's offset from UTC.</summary>
    public static int GetDesignatedDaysSecondTime(int days) =>
        CovertDateTimeToInt(ConvertMilliSecondsToDateTime(GetServerMSTime()).AddDays(days));
}
