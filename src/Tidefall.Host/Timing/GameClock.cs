namespace Tidefall.Host.Timing;

/// <summary>The game's one wall clock, replaceable in tests.</summary>
public static class GameClock
{
    private static Func<DateTime> _utcNow = static () => DateTime.UtcNow;

    public static DateTime UtcNow => _utcNow();

    public static DateTime Now => _utcNow().ToLocalTime();

    /// <summary>Replaces the clock; <see cref="Reset"/> restores the system clock.</summary>
    public static void Use(Func<DateTime> utcNow) => _utcNow = utcNow;

    /// <summary>A fixed clock at <paramref name="utc"/> (tests move it with <see cref="Use"/>).</summary>
    public static void Freeze(DateTime utc) => _utcNow = () => utc;

    public static void Reset() => _utcNow = static () => DateTime.UtcNow;
}
