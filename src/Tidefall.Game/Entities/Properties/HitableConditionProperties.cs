using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class HitableConditionProperties : DataPropertyBlock
{
    public const string Key = "condition_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> MaxConditionPointsField = Shape.Number("max_condition_points", 0);

    public HitableConditionProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        MaxConditionPoints = MaxConditionPointsField.Read(b);
        HasData = true;
    }

    public float MaxConditionPoints { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
