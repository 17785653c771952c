/*
 * Keeps the hand-crafting values of one named entry, with its recipe resolved to catalogue items.
 * The constructor lets CraftProperties parse the block, then copies the values it needs;
 * Handcraftable, CraftPointsToLearn, NeedWorkbench, Products and BasePlant are not carried over.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Properties;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Items.Records;

/// <summary>How an item is crafted by hand, from "CraftProperties.json".</summary>
public sealed class HandcraftProperties
{
    /// <summary>An entry holds the same "craft_properties" block as an item entry.</summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<JsonNode> CraftField = Shape.Block(CraftProperties.Shape);

    public HandcraftProperties(string name, JsonNode entry)
    {
        Name = name;
        // An entry without the block keeps its Name, with IsPresent false and Recipe null.
        if (!entry.HasField(CraftField.Name)) return;
        // Takes the whole entry, not the block, because CraftProperties finds the block itself.
        var craft = new CraftProperties(entry);
        CraftCategory = craft.CraftCategory;
        CraftCategoryOrder = craft.CraftCategoryOrder;
        PlayerLevelRequirement = craft.PlayerLevelRequirement;
        SkillPointsToUnlock = craft.SkillPointsToUnlock;
        UnlockedByDefault = craft.UnlockedByDefault;
        CraftTime = craft.CraftTime;
        ItemColor = craft.ItemColor;
        // Names become items here, so the catalogue must be filled first; a null recipe is passed
        // on as an empty one.
        Recipe = ItemBaseManager.GetInstance().ToItemAmounts(craft.Recipe ?? []);
        BenchRequirement = craft.BenchRequirement;
        IsPresent = true;
    }

    public string Name { get; set; }

    public string? CraftCategory { get; set; }

    public int CraftCategoryOrder { get; set; }

    public int PlayerLevelRequirement { get; set; }

    public int SkillPointsToUnlock { get; set; }

    public bool UnlockedByDefault { get; set; }

    public float CraftTime { get; set; }

    public Color ItemColor { get; set; }

    public Dictionary<ItemBase, int>? Recipe { get; set; }

    public string? BenchRequirement { get; set; }

    public bool IsPresent { get; set; }
}
