using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

/// <summary>Wear of an item: present means every holder of it keeps its own condition.</summary>
public sealed class ConditionProperties : ItemBaseProperty
{
    public ConditionProperties(JsonNode node)
    {
        if (!node.HasField("condition_properties")) return;
        var b = node.GetObject("condition_properties");
        IsBreakable = b.GetBool("is_breakable", false);
        IsRepairable = b.GetBool("is_repairable", true);
        MaxConditionPoints = b.GetFloat("max_condition_points", 0);
        SelfdestroyPoints = b.GetFloat("selfdestroy_points", 0);
        WearoutPerHour = b.GetFloat("wearout_per_hour", 0);
        WearoutResultItemName = b.GetString("wearout_result_item_name", "");
        EnergyPoints = b.GetFloat("energy_points", 0);
        IsPresent = true;
    }

    public bool IsBreakable { get; set; }

    public bool IsRepairable { get; set; }

    public float MaxConditionPoints { get; set; }

    public float SelfdestroyPoints { get; set; }

    public float WearoutPerHour { get; set; }

    public string? WearoutResultItemName { get; set; }

    public float EnergyPoints { get; set; }
}
