using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities;

namespace Tidefall.Game.Items;

public class ElectricItemProperties : DataPropertyBlock
{
    public const string Key = "electric_item_properties";

    public ElectricItemProperties(JsonNode node)
    {
        if (!IsPresentIn(node)) return;
        var b = node.GetObject(Key);
        ElectricPartType = b.GetString("electric_part_type", "");
        Power = b.GetFloat("power", 0);
        FuelConsumption = b.GetFloat("fuel_consumption", 0);
        PowerConsumption = b.GetFloat("power_consumption", 0);
        Volume = b.GetInt("volume", 0);
        HasData = true;
    }

    public string? ElectricPartType { get; init; }

    public float Power { get; init; }

    public float FuelConsumption { get; init; }

    public float PowerConsumption { get; init; }

    public int Volume { get; init; }

    public static bool IsPresentIn(JsonNode node) => node.HasField(Key);
}
