namespace Corvale.Testing;

/// <summary>Wall time that moves only when told to. It begins at noon on a Wednesday, in UTC.</summary>
public sealed class SteppedTime : TimeProvider
{
    long ticks = new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero).Ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref ticks);
}
