using Tidefall.Game.Core.Json;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Level;

/// <summary>Date-times stored as their binary value.</summary>
internal static class StoredTime
{
    /// <summary>The stored time, or the minimum date when the key has no value; a time later than now reads as now.</summary>
    public static DateTime Read(JsonNode body, string key)
    {
        if (!body.HasValue(key)) return DateTime.MinValue;
        var stored = DateTime.FromBinary(body.GetLong(key, 0));
        var utc = stored.Kind == DateTimeKind.Local ? stored.ToUniversalTime() : DateTime.SpecifyKind(stored, DateTimeKind.Utc);
        var now = GameClock.UtcNow;
        return utc > now ? now : utc;
    }
}
