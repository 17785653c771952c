using Tidefall.Game.Core.Json;
using Tidefall.Game.World.Time;

namespace Tidefall.Game.Player.Saving;

/// <summary>Date-times of the player records, stored as their 64-bit binary form.</summary>
internal static class SavedTime
{
    /// <summary>
    /// The stored time as UTC, never later than now; a key without a value, or a value that is no date, reads as now.
    /// A time stored with the local kind converts; one without a kind is taken as UTC and kept as stored.
    /// </summary>
    public static DateTime ReadClamped(JsonNode node, string key)
    {
        var now = GameTimeController.GetUtcNow();
        if (!node.HasValue(key)) return now;
        if (!StoredDate.TryFromBinary(node.GetLong(key, 0), out var stored)) return now;
        var utc = stored.Kind == DateTimeKind.Local ? stored.ToUniversalTime() : stored;
        return utc > now ? now : utc;
    }
}
