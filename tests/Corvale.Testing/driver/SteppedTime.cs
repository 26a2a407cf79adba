namespace Corvale.Testing;

/// <summary>Wall time that moves only when told to. Unless given a start it begins at noon on a Wednesday, in UTC.</summary>
public sealed class SteppedTime(DateTimeOffset? start = null) : TimeProvider
{
    long ticks = (start ?? new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero)).UtcTicks;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref ticks);
}
