namespace Tidefall.Host.Timing;

/// <summary>The game's one wall clock, replaceable in tests.</summary>
public static class GameClock
{
    // The one sanctioned read of the system clock.
#pragma warning disable RS0030
    private static readonly Func<DateTime> SystemUtcNow = static () => DateTime.UtcNow;
#pragma warning restore RS0030

    private static Func<DateTime> _utcNow = SystemUtcNow;

    public static DateTime UtcNow => _utcNow();

    public static DateTime Now => _utcNow().ToLocalTime();

    /// <summary>Replaces the clock; <see cref="Reset"/> restores the system clock.</summary>
    public static void Use(Func<DateTime> utcNow) => _utcNow = utcNow;

    /// <summary>A fixed clock at <paramref name="utc"/> (tests move it with <see cref="Use"/>).</summary>
    public static void Freeze(DateTime utc) => _utcNow = () => utc;

    public static void Reset() => _utcNow = SystemUtcNow;
}
