/*
 * Reads an item's wear settings from its "condition_properties" block. The static keys hold each
 * field's name and default, and the constructor reads them all from the block. Without the block
 * it returns at once, so the values stay at zero, false or null and the inherited IsPresent stays
 * false.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

/// <summary>Wear of an item: present means every holder of it keeps its own condition.</summary>
public sealed record ConditionProperties : ItemBaseProperty
{
    /// <summary>
    /// Must stand above the keys: static initializers run in textual order, and each key is
    /// declared through Shape.
    /// </summary>
    public static DataBlockShape Shape { get; } = new("condition_properties");

    private static readonly DataKey<bool> IsBreakableField = Shape.Flag("is_breakable", false);

    /// <summary>
    /// The default true counts only inside a present block; an item without the block has
    /// IsRepairable false.
    /// </summary>
    private static readonly DataKey<bool> IsRepairableField = Shape.Flag("is_repairable", true);

    private static readonly DataKey<float> MaxConditionPointsField = Shape.Number("max_condition_points", 0);

    private static readonly DataKey<float> SelfdestroyPointsField = Shape.Number("selfdestroy_points", 0);

    private static readonly DataKey<float> WearoutPerHourField = Shape.Number("wearout_per_hour", 0);

    private static readonly DataKey<string?> WearoutResultItemNameField = Shape.Text("wearout_result_item_name", "");

    private static readonly DataKey<float> EnergyPointsField = Shape.Number("energy_points", 0);

    public ConditionProperties(JsonNode node)
    {
        if (!Shape.IsPresentIn(node)) return;
        var b = Shape.BlockIn(node);
        IsBreakable = IsBreakableField.Read(b);
        IsRepairable = IsRepairableField.Read(b);
        MaxConditionPoints = MaxConditionPointsField.Read(b);
        SelfdestroyPoints = SelfdestroyPointsField.Read(b);
        WearoutPerHour = WearoutPerHourField.Read(b);
        WearoutResultItemName = WearoutResultItemNameField.Read(b);
        EnergyPoints = EnergyPointsField.Read(b);
        IsPresent = true;
    }

    public bool IsBreakable { get; init; }

    public bool IsRepairable { get; init; }

    public float MaxConditionPoints { get; init; }

    public float SelfdestroyPoints { get; init; }

    public float WearoutPerHour { get; init; }

    public string? WearoutResultItemName { get; init; }

    public float EnergyPoints { get; init; }
}
