using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Entities.Loot;

/// <summary>Whether a loot box was rolled and when; a stored time later than now reads as now.</summary>
public sealed class LootboxSaveModel : SaveModelComponent
{
    public const string Type = "LootboxDataComponentSaveModel";
    public const string IsLootedKey = "is_looted";
    public const string LastOpenTimeBinaryKey = "last_open_time_binary";

    public bool IsLooted { get; set; }

    public DateTime LastOpenTime { get; set; } = DateTime.MinValue;

    public override string TypeName() => Type;

    protected override void ReadBody(JsonNode body)
    {
        IsLooted = body.GetBool(IsLootedKey, false);
        LastOpenTime = body.HasField(LastOpenTimeBinaryKey) ? DateTime.FromBinary(body.GetLong(LastOpenTimeBinaryKey, 0)) : DateTime.MinValue;
        var now = GameClock.UtcNow;
        if (LastOpenTime.ToUniversalTime() > now) LastOpenTime = now;
    }

    protected override JsonNode WriteBody()
    {
        var body = new JsonNode(JsonNodeKind.Object);
        body.AddField(IsLootedKey, IsLooted);
        body.AddField(LastOpenTimeBinaryKey, LastOpenTime.ToBinary());
        return body;
    }
}
