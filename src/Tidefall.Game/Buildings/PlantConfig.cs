using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Buildings;

/// <summary>A plant of the garden beds, from "PlantsData.json".</summary>
public sealed class PlantConfig(JsonNode node, string name)
{
    public string PlantName { get; } = name;

    public string? PlantModelKey { get; } = node.GetString("plant_prefab", "");

    public string? PlantLocalizedName { get; } = node.GetString("localized_name", "");

    public bool IsSingle { get; } = node.GetBool("is_single", false);

    public Vector3 StartSize { get; } = node.GetVector3("start_size");

    public Vector3 EndSize { get; } = node.GetVector3("end_size");

    public float HoursToGrow { get; } = node.GetFloat("hours_to_grow", 0);

    public int FullSkipPrice { get; } = node.GetInt("full_skip_price", 0);

    public string? SeedItemName { get; } = node.GetString("seed_item_name", "");

    public ItemBase FinalItem { get; } = ItemBaseManager.GetInstance().GetItem(node.GetString("final_item_name", ""));

    public int FinalItemAmount { get; } = node.GetInt("final_item_amount", 0);
}
