using Tidefall.Game.Core.Json;
using Tidefall.Game.Items;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities;

public sealed class FireConversionPowerProperties : DataPropertyBlock
{
    public const string Key = "fire_conversion_power_properties";

    public FireConversionPowerProperties(JsonNode properties)
    {
        if (!properties.HasValue(Key)) return;
        AvailableFuels = ToFuelTable(properties.GetObject(Key).GetFloatDictionary("available_fuels"));
        HasData = true;
    }

    /// <summary>Fuel item to seconds of burning.</summary>
    public Dictionary<ItemBase, float>? AvailableFuels { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);

    private static Dictionary<ItemBase, float> ToFuelTable(Dictionary<string, float> table)
    {
        var result = new Dictionary<ItemBase, float>();
        var catalogue = ItemBaseManager.GetInstance();
        foreach (var (name, seconds) in table)
        {
            var item = catalogue.GetItem(name);
            if (item.IsNull) Log.Error("Fuel Item is Null: " + name);
            else result[item] = seconds;
        }
        return result;
    }
}
