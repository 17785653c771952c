using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Player.Saving;

/// <summary>The saved survival stats: four values and the dead flag. The oxygen is not saved.</summary>
public sealed class PlayerStatsSaveModel : ISaveRecord<PlayerStatsSaveModel>
{
    public const string HealthKey = "health";
    public const string HungerKey = "hunger";
    public const string ThirstKey = "thirst";
    public const string EnergyKey = "energy";
    public const string IsDeadKey = "is_dead";

    private static readonly SaveRecordShape<PlayerStatsSaveModel> Shape = new SaveRecordShape<PlayerStatsSaveModel>()
        .Number(HealthKey, static r => r.Health, static (r, v) => r.Health = v)
        .Number(HungerKey, static r => r.Hunger, static (r, v) => r.Hunger = v)
        .Number(ThirstKey, static r => r.Thirst, static (r, v) => r.Thirst = v)
        .Number(EnergyKey, static r => r.Energy, static (r, v) => r.Energy = v)
        .Flag(IsDeadKey, static r => r.IsDead, static (r, v) => r.IsDead = v);

    public float Health { get; set; }

    public float Hunger { get; set; }

    public float Thirst { get; set; }

    public float Energy { get; set; }

    public bool IsDead { get; set; }

    /// <summary>Reads a record; a null node reads as an empty object (all 0, alive).</summary>
    public static PlayerStatsSaveModel FromJson(JsonNode? node, SaveReading? at = null) => node == null ? new() : Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
