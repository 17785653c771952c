/*
 * Reads the electrical values of an item into a DataPropertyBlock. The constructor asks
 * IsPresentIn first and returns with the values unset when the block is missing; otherwise it
 * reads the five keys and sets the inherited HasData, which here plays the role IsPresent has in
 * the sibling item parts.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Properties;

namespace Tidefall.Game.Items.Properties;

public class ElectricItemProperties : DataPropertyBlock
{
    public const string Key = "electric_item_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> ElectricPartTypeField = Shape.Text("electric_part_type", "");

    private static readonly DataKey<float> PowerField = Shape.Number("power", 0);

    private static readonly DataKey<float> FuelConsumptionField = Shape.Number("fuel_consumption", 0);

    private static readonly DataKey<float> PowerConsumptionField = Shape.Number("power_consumption", 0);

    private static readonly DataKey<int> VolumeField = Shape.Whole("volume", 0);

    public ElectricItemProperties(JsonNode node)
    {
        if (!IsPresentIn(node)) return;
        var b = Shape.BlockIn(node);
        ElectricPartType = ElectricPartTypeField.Read(b);
        Power = PowerField.Read(b);
        FuelConsumption = FuelConsumptionField.Read(b);
        PowerConsumption = PowerConsumptionField.Read(b);
        Volume = VolumeField.Read(b);
        HasData = true;
    }

    public string? ElectricPartType { get; init; }

    public float Power { get; init; }

    public float FuelConsumption { get; init; }

    public float PowerConsumption { get; init; }

    public int Volume { get; init; }

    /// <summary>
    /// Tests the raw node without building the object; the constructor uses the same test, so both
    /// answers agree.
    /// </summary>
    public static bool IsPresentIn(JsonNode node) => Shape.IsPresentIn(node);
}
