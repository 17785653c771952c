/*
 * Builds one conversion recipe from its JSON node. The static fields declare the keys on Shape
 * with their defaults, and the constructor reads each through its field, then has the item
 * catalogue turn item names into ItemBase keys. The conversion components use the result for the
 * price, the timing and the items to hand out.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Entities.Conversion;

/// <summary>One conversion recipe: what goes in, what comes out and how long it takes.</summary>
public sealed class ConversionRecipeTemplate
{
    /// <summary>Each entry of a station's "conversion_recipes_properties" table.</summary>
    public static DataBlockShape Shape { get; } = new("conversion_recipes_properties");

    /// <summary>
    /// Static initialisers run in textual order, so Shape has to stay above these fields; below
    /// them it would still be null here.
    /// </summary>
    private static readonly DataKey<string?> BlueprintRequirementField = Shape.Text("blueprint_requirement", "");

    private static readonly DataKey<string?> LocalizedNameField = Shape.Text("localized_name", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> IconField = Shape.Text("icon", "", kind: DataKeyKind.Sprite);

    /// <summary>
    /// At 0 an item completes on the next tick, and Tick leaves the skip price alone because it
    /// would divide by this time.
    /// </summary>
    private static readonly DataKey<float> ConversionTimeField = Shape.Number("conversion_time", 0);

    /// <summary>
    /// The price for skipping a whole item; Tick scales it by the time left and rounds up, so at 20
    /// with 3 of 8 seconds left the price is 8.
    /// </summary>
    private static readonly DataKey<int> FullSkipPriceField = Shape.Whole("full_skip_price", 20);

    private static readonly DataKey<Dictionary<string, int>> RequirementItemsField =
        Shape.Declare("requirement_items", DataKeyKind.ItemTable, false, static (n, k) => n.GetIntDictionary(k));

    private static readonly DataKey<Dictionary<string, int>> ResultItemsField =
        Shape.Declare("result_items", DataKeyKind.ItemTable, false, static (n, k) => n.GetIntDictionary(k));

    public ConversionRecipeTemplate(string name, JsonNode node)
    {
        Name = name;
        BlueprintRequirement = BlueprintRequirementField.Read(node);
        LocalizedName = LocalizedNameField.Read(node);
        Icon = IconField.Read(node);
        ConversionTime = ConversionTimeField.Read(node);
        FullSkipPrice = FullSkipPriceField.Read(node);
        var catalogue = ItemBaseManager.GetInstance();
        // With ItemBase as the key, the components can pass an entry straight to the inventory's
        // CountItem and TryRemoveItem.
        RequirementItems = catalogue.ToItemAmounts(RequirementItemsField.Read(node));
        ResultItems = catalogue.ToItemAmounts(ResultItemsField.Read(node));
    }

    /// <summary>
    /// Saves store this name and FindRecipe matches it exactly, case included, so renaming a recipe
    /// stops conversions saved under the old name.
    /// </summary>
    public string Name { get; set; }

    public string? BlueprintRequirement { get; set; }

    public string? LocalizedName { get; set; }

    public string? Icon { get; set; }

    public float ConversionTime { get; set; }

    public int FullSkipPrice { get; set; }

    public Dictionary<ItemBase, int> RequirementItems { get; set; }

    public Dictionary<ItemBase, int> ResultItems { get; set; }
}
