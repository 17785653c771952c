/*
 * Parses the maximum and starting health of an entity from one optional block.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class HealthProperties : DataPropertyBlock
{
    public const string Key = "health_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> MaxHealthPointsField = Shape.Number("max_health_points", 0);

    /// <summary>
    /// Falls back to 0, not to the maximum: a block with only max_health_points 100 gives
    /// InitHealthPoints 0.
    /// </summary>
    private static readonly DataKey<float> InitHealthPointsField = Shape.Number("init_health_points", 0);

    public HealthProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        MaxHealthPoints = MaxHealthPointsField.Read(b);
        InitHealthPoints = InitHealthPointsField.Read(b);
        HasData = true;
    }

    public float MaxHealthPoints { get; init; }

    /// <summary>
    /// Not clamped against MaxHealthPoints, so data with 150 here and a maximum of 100 keeps both.
    /// </summary>
    public float InitHealthPoints { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
