/*
 * Exposes the single number price_per_unit by handing Shape and its key to the base class, whose
 * Value the property returns.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class RespawnVehicleProperties(JsonNode properties) : OneValueBlock<float>(properties, Shape, PricePerUnitField)
{
    public const string Key = "respawn_vehicle_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    /// <summary>
    /// Must stay below Shape, since static initialisers run in textual order.
    /// </summary>
    private static readonly DataKey<float> PricePerUnitField = Shape.Number("price_per_unit", 0);

    public float PricePerUnit => Value;

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
