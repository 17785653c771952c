/*
 * Reads the maximum condition points of an entity through OneValueBlock, which does the presence
 * check and sets HasData.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class HitableConditionProperties(JsonNode properties) : OneValueBlock<float>(properties, Shape, MaxConditionPointsField)
{
    public const string Key = "condition_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> MaxConditionPointsField = Shape.Number("max_condition_points", 0);

    /// <summary>
    /// 0 for an absent block as well as for a missing key; only HasData tells them apart.
    /// </summary>
    public float MaxConditionPoints => Value;

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
