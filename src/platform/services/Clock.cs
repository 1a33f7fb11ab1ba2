namespace Quillorant.Platform;

/// <summary>The device's calendar clock, which the player can set to anything.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo Zone { get; }

    DateTime Now => ToLocal(UtcNow);

    /// <summary>Takes the ticks as universal time, whatever their kind.</summary>
    DateTime ToLocal(DateTime universal) => Shifted(universal, OffsetAt(universal, DateTimeKind.Utc), DateTimeKind.Local);

    /// <summary>Takes the ticks as local time, whatever their kind.</summary>
    DateTime ToUniversal(DateTime local) => Shifted(local, -OffsetAt(local, DateTimeKind.Unspecified), DateTimeKind.Utc);

    private TimeSpan OffsetAt(DateTime time, DateTimeKind kind) => Zone.GetUtcOffset(DateTime.SpecifyKind(time, kind));

    private static DateTime Shifted(DateTime time, TimeSpan by, DateTimeKind kind) =>
        new(Math.Clamp(time.Ticks + by.Ticks, 0, DateTime.MaxValue.Ticks), kind);
}
