using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class EntityElectricItemProperties : DataPropertyBlock
{
    public const string Key = "electric_item_properties";

    public EntityElectricItemProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        ElectricPartType = b.GetString("electric_part_type", "");
        Power = b.GetFloat("power", 0);
        FuelConsumption = b.GetFloat("fuel_consumption", 0);
        PowerConsumption = b.GetFloat("power_consumption", 0);
        Volume = b.GetInt("volume", 0);
        HasData = true;
    }

    public string? ElectricPartType { get; set; }

    public float Power { get; set; }

    public float FuelConsumption { get; set; }

    public float PowerConsumption { get; set; }

    public int Volume { get; set; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
