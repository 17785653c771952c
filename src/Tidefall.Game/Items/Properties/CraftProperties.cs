/*
 * Holds crafting settings as plain values and text, without looking any item up in the catalogue.
 * The constructor tests for the block, reads each declared key from it, reshapes the product list
 * into a name-to-hours dictionary and sets IsPresent last. HandcraftProperties builds one of these
 * from a hand recipe entry, copies part of the values and has the recipe names resolved to items.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Items.Properties;

/// <summary>The "craft_properties" block of an item entry and of a hand recipe; the names stay text.</summary>
public sealed class CraftProperties
{
    /// <summary>
    /// Also nested by HandcraftProperties as the block of its own entries, so a change to this
    /// shape reaches both kinds of data.
    /// </summary>
    public static DataBlockShape Shape { get; } = new("craft_properties");

    private static readonly DataKey<string?> CraftCategoryField = Shape.Text("craft_category", "common");

    private static readonly DataKey<int> CraftCategoryOrderField = Shape.Whole("craft_category_order", 0);

    private static readonly DataKey<bool> HandcraftableField = Shape.Flag("handcraftable", false);

    /// <summary>
    /// A present block that omits the level gives 1, while an item without the block keeps 0; check
    /// IsPresent before relying on the value.
    /// </summary>
    private static readonly DataKey<int> PlayerLevelRequirementField = Shape.Whole("player_level_requirement", 1);

    private static readonly DataKey<int> SkillPointsToUnlockField = Shape.Whole("skill_points_to_unlock", 0);

    private static readonly DataKey<bool> UnlockedByDefaultField = Shape.Flag("unlocked_by_default", false);

    private static readonly DataKey<float> CraftTimeField = Shape.Number("craft_time", 0);

    private static readonly DataKey<float> CraftPointsToLearnField = Shape.Number("craft_points_to_learn", 0);

    private static readonly DataKey<bool> NeedWorkbenchField = Shape.Flag("need_workbench", false);

    /// <summary>
    /// Item names with amounts, read as text, so an unknown name is not noticed here.
    /// </summary>
    private static readonly DataKey<Dictionary<string, int>> RecipeField =
        Shape.Declare("recipe", DataKeyKind.ItemTable, false, static (n, k) => n.GetIntDictionary(k));

    private static readonly DataKey<List<JsonNode>> ProductsField =
        Shape.Declare("products", DataKeyKind.List, false, static (n, k) => n.GetNodeList(k));

    private static readonly DataKey<string?> BasePlantField = Shape.Text("base_plant", "");

    private static readonly DataKey<string?> BenchRequirementField = Shape.Text("bench_requirement", "");

    private static readonly DataKey<Color> ItemColorField =
        Shape.Declare("item_color", DataKeyKind.Vector, false, static (n, k) => n.GetColor(k));

    public CraftProperties(JsonNode node)
    {
        // Returning here leaves CraftCategory null rather than "common", and Recipe and Products
        // null as well.
        if (!Shape.IsPresentIn(node)) return;
        var b = Shape.BlockIn(node);
        CraftCategory = CraftCategoryField.Read(b);
        CraftCategoryOrder = CraftCategoryOrderField.Read(b);
        Handcraftable = HandcraftableField.Read(b);
        PlayerLevelRequirement = PlayerLevelRequirementField.Read(b);
        SkillPointsToUnlock = SkillPointsToUnlockField.Read(b);
        UnlockedByDefault = UnlockedByDefaultField.Read(b);
        CraftTime = CraftTimeField.Read(b);
        CraftPointsToLearn = CraftPointsToLearnField.Read(b);
        NeedWorkbench = NeedWorkbenchField.Read(b);
        Recipe = RecipeField.Read(b);
        Products = [];
        // Each list node becomes one entry from name to hour_to_spawn. The ?? keeps a null name
        // from throwing as a dictionary key. Nameless products share the fallback key and a
        // repeated name overwrites, so hours 2 and then 5 under one name leave 5.
        foreach (var p in ProductsField.Read(b)) Products[p.GetString("name", "") ?? ""] = p.GetFloat("hour_to_spawn", 0);
        BasePlant = BasePlantField.Read(b);
        ItemColor = ItemColorField.Read(b);
        BenchRequirement = BenchRequirementField.Read(b);
        IsPresent = true;
    }

    public string? CraftCategory { get; init; }

    public int CraftCategoryOrder { get; init; }

    public bool Handcraftable { get; init; }

    public int PlayerLevelRequirement { get; init; }

    public int SkillPointsToUnlock { get; init; }

    public bool UnlockedByDefault { get; init; }

    public float CraftTime { get; init; }

    public float CraftPointsToLearn { get; init; }

    public bool NeedWorkbench { get; init; }

    public Dictionary<string, int>? Recipe { get; init; }

    public Dictionary<string, float>? Products { get; init; }

    public string? BasePlant { get; init; }

    public Color ItemColor { get; init; }

    /// <summary>The station a hand recipe needs nearby; empty for none.</summary>
    public string? BenchRequirement { get; init; }

    public bool IsPresent { get; init; }
}
