using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player.Saving;

/// <summary>The saved survival stats: four values and the dead flag. The oxygen is not saved.</summary>
public sealed class PlayerStatsSaveModel
{
    public const string HealthKey = "health";
    public const string HungerKey = "hunger";
    public const string ThirstKey = "thirst";
    public const string EnergyKey = "energy";
    public const string IsDeadKey = "is_dead";

    public float Health { get; set; }

    public float Hunger { get; set; }

    public float Thirst { get; set; }

    public float Energy { get; set; }

    public bool IsDead { get; set; }

    /// <summary>Reads a record; a null node reads as an empty object (all 0, alive).</summary>
    public static PlayerStatsSaveModel FromJson(JsonNode? node)
    {
        var record = new PlayerStatsSaveModel();
        if (node == null) return record;
        record.Health = node.GetFloat(HealthKey, 0);
        record.Hunger = node.GetFloat(HungerKey, 0);
        record.Thirst = node.GetFloat(ThirstKey, 0);
        record.Energy = node.GetFloat(EnergyKey, 0);
        record.IsDead = node.GetBool(IsDeadKey, false);
        return record;
    }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(HealthKey, Health);
        node.AddField(HungerKey, Hunger);
        node.AddField(ThirstKey, Thirst);
        node.AddField(EnergyKey, Energy);
        node.AddField(IsDeadKey, IsDead);
        return node;
    }
}
