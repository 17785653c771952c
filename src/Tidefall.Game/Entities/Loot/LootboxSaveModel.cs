using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Entities.Loot;

/// <summary>Whether a loot box was rolled and when; a stored time later than now reads as now.</summary>
public sealed class LootboxSaveModel() : SaveModelComponent<LootboxSaveModel>(Shape)
{
    public const string Type = "LootboxDataComponentSaveModel";
    public const string IsLootedKey = "is_looted";
    public const string LastOpenTimeBinaryKey = "last_open_time_binary";

    private static readonly SaveRecordShape<LootboxSaveModel> Shape = new SaveRecordShape<LootboxSaveModel>()
        .Flag(IsLootedKey, static r => r.IsLooted, static (r, v) => r.IsLooted = v)
        .Time(LastOpenTimeBinaryKey, static r => r.LastOpenTime, static (r, v) => r.LastOpenTime = v, ReadOpenTime);

    public bool IsLooted { get; set; }

    public DateTime LastOpenTime { get; set; } = DateTime.MinValue;

    public override string TypeName() => Type;

    // The time keeps the kind it was stored with.
    private static DateTime ReadOpenTime(JsonNode body, string key)
    {
        var stored = body.HasField(key) ? DateTime.FromBinary(body.GetLong(key, 0)) : DateTime.MinValue;
        var now = GameClock.UtcNow;
        return stored.ToUniversalTime() > now ? now : stored;
    }
}
