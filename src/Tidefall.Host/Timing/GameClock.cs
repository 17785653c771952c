using System.Runtime.CompilerServices;

namespace Tidefall.Host.Timing;

/// <summary>The game's one wall clock, replaceable in tests.</summary>
public static class GameClock
{
    // The one sanctioned read of the system clock.
#pragma warning disable RS0030
    private static readonly Func<DateTime> SystemUtcNow = static () => DateTime.UtcNow;
#pragma warning restore RS0030

    // Declared after the system clock it starts from: statics initialise in order.
    private static readonly FlowLocal<StrongBox<Func<DateTime>>> Source = new(static () => new StrongBox<Func<DateTime>>(SystemUtcNow));

    /// <summary>The current time, in UTC.</summary>
    public static DateTime UtcNow => Source.Value.Value!();

    /// <summary>The current local time.</summary>
    public static DateTime Now => Source.Value.Value!().ToLocalTime();

    /// <summary>Replaces the clock; <see cref="Reset"/> restores the system clock.</summary>
    public static void Use(Func<DateTime> utcNow) => Source.Value.Value = utcNow;

    /// <summary>A fixed clock at <paramref name="utc"/> (tests move it with <see cref="Use"/>).</summary>
    public static void Freeze(DateTime utc) => Source.Value.Value = () => utc;

    internal static void Isolate() => Source.Isolate();

    /// <summary>Goes back to the system clock.</summary>
    public static void Reset() => Source.Value.Value = SystemUtcNow;
}
