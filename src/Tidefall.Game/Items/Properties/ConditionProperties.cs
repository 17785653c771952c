using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

/// <summary>Wear of an item: present means every holder of it keeps its own condition.</summary>
public sealed record ConditionProperties : ItemBaseProperty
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

    public bool IsBreakable { get; init; }

    public bool IsRepairable { get; init; }

    public float MaxConditionPoints { get; init; }

    public float SelfdestroyPoints { get; init; }

    public float WearoutPerHour { get; init; }

    public string? WearoutResultItemName { get; init; }

    public float EnergyPoints { get; init; }
}
