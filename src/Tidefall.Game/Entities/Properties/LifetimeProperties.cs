/*
 * Reads a lifetime in minutes through OneValueBlock, which does the presence check and sets
 * HasData.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class LifetimeProperties(JsonNode properties) : OneValueBlock<float>(properties, Shape, LifetimeMinutesField)
{
    public const string Key = "lifetime_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> LifetimeMinutesField = Shape.Number("lifetime_minutes", 0);

    /// <summary>
    /// 0 when the block is absent or lacks the key, so 0 alone does not show that a lifetime was
    /// given.
    /// </summary>
    public float LifetimeMinutes => Value;

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
