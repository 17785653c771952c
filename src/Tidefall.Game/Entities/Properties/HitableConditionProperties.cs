using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class HitableConditionProperties : DataPropertyBlock
{
    public const string Key = "condition_properties";

    public HitableConditionProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        MaxConditionPoints = b.GetFloat("max_condition_points", 0);
        HasData = true;
    }

    public float MaxConditionPoints { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
