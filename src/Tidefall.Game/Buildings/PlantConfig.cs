/*
 * Reads one garden plant from its JSON node into read-only properties. The static keys describe
 * the block's fields and register them with the shared shape; each instance property then reads
 * its value through its key once, during construction, so later changes to the node do not reach
 * an existing plant. The plant's name comes from the caller, not from the node.
 */
using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Buildings;

/// <summary>A plant of the garden beds, from "PlantsData.json".</summary>
public sealed class PlantConfig(JsonNode node, string name)
{
    /// <summary>
    /// Static initializers run in textual order, so this must stay above the keys: each of them
    /// calls a method on Shape, which would still be null if it were declared below them.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> PlantPrefabField = Shape.Text("plant_prefab", "", kind: DataKeyKind.Template);

    private static readonly DataKey<string?> LocalizedNameField = Shape.Text("localized_name", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<bool> IsSingleField = Shape.Flag("is_single", false);

    /// <summary>
    /// Vectors go through the general Declare with their own reader, where the other fields use the
    /// typed helpers.
    /// </summary>
    private static readonly DataKey<Vector3> StartSizeField = Shape.Declare("start_size", DataKeyKind.Vector, false, static (n, k) => n.GetVector3(k));

    private static readonly DataKey<Vector3> EndSizeField = Shape.Declare("end_size", DataKeyKind.Vector, false, static (n, k) => n.GetVector3(k));

    private static readonly DataKey<float> HoursToGrowField = Shape.Number("hours_to_grow", 0);

    private static readonly DataKey<int> FullSkipPriceField = Shape.Whole("full_skip_price", 0);

    private static readonly DataKey<string?> SeedItemNameField = Shape.Text("seed_item_name", "", kind: DataKeyKind.ItemName);

    private static readonly DataKey<string?> FinalItemNameField = Shape.Text("final_item_name", "", kind: DataKeyKind.ItemName);

    private static readonly DataKey<int> FinalItemAmountField = Shape.Whole("final_item_amount", 0);

    public string PlantName { get; } = name;

    public string? PlantModelKey { get; } = PlantPrefabField.Read(node);

    public string? PlantLocalizedName { get; } = LocalizedNameField.Read(node);

    public bool IsSingle { get; } = IsSingleField.Read(node);

    public Vector3 StartSize { get; } = StartSizeField.Read(node);

    public Vector3 EndSize { get; } = EndSizeField.Read(node);

    public float HoursToGrow { get; } = HoursToGrowField.Read(node);

    public int FullSkipPrice { get; } = FullSkipPriceField.Read(node);

    public string? SeedItemName { get; } = SeedItemNameField.Read(node);

    /// <summary>
    /// The harvest is resolved to an item while the plant is constructed, so the item manager has
    /// to be filled before plants are read; the seed above stays a plain name.
    /// </summary>
    public ItemBase FinalItem { get; } = ItemBaseManager.GetInstance().GetItem(FinalItemNameField.Read(node));

    public int FinalItemAmount { get; } = FinalItemAmountField.Read(node);
}
