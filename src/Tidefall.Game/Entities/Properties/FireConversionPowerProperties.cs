/*
 * Parses the optional table of fuels and the seconds each burns. The constructor reads names and
 * seconds as raw data, then ToFuelTable swaps each name for its item from ItemBaseManager, so the
 * item catalogue must be filled first. Unknown fuels are logged and left out.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Properties;

public sealed class FireConversionPowerProperties : DataPropertyBlock
{
    public const string Key = "fire_conversion_power_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<Dictionary<string, float>> AvailableFuelsField =
        Shape.Declare("available_fuels", DataKeyKind.ItemTable, false, static (n, k) => n.GetFloatDictionary(k));

    public FireConversionPowerProperties(JsonNode properties)
    {
        if (!properties.HasValue(Key)) return;
        AvailableFuels = ToFuelTable(AvailableFuelsField.Read(Shape.BlockIn(properties)));
        // Set even when every name was unknown, so AvailableFuels can be empty here.
        HasData = true;
    }

    /// <summary>Fuel item to seconds of burning.</summary>
    public Dictionary<ItemBase, float>? AvailableFuels { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);

    private static Dictionary<ItemBase, float> ToFuelTable(Dictionary<string, float> table)
    {
        var result = new Dictionary<ItemBase, float>();
        var catalogue = ItemBaseManager.GetInstance();
        foreach (var (name, seconds) in table)
        {
            var item = catalogue.GetItem(name);
            // An unknown name yields an item whose IsNull is true, not a null reference, so one
            // bad name drops only its own row.
            if (item.IsNull) Log.Error("Fuel Item is Null: " + name);
            else result[item] = seconds;
        }
        return result;
    }
}
