using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Entities.Conversion;

/// <summary>One conversion recipe: what goes in, what comes out and how long it takes.</summary>
public sealed class ConversionRecipeTemplate
{
    public ConversionRecipeTemplate(string name, JsonNode node)
    {
        Name = name;
        BlueprintRequirement = node.GetString("blueprint_requirement", "");
        LocalizedName = node.GetString("localized_name", "");
        Icon = node.GetString("icon", "");
        ConversionTime = node.GetFloat("conversion_time", 0);
        FullSkipPrice = node.GetInt("full_skip_price", 20);
        var catalogue = ItemBaseManager.GetInstance();
        RequirementItems = catalogue.ToItemAmounts(node.GetIntDictionary("requirement_items"));
        ResultItems = catalogue.ToItemAmounts(node.GetIntDictionary("result_items"));
    }

    public string Name { get; set; }

    public string? BlueprintRequirement { get; set; }

    public string? LocalizedName { get; set; }

    public string? Icon { get; set; }

    public float ConversionTime { get; set; }

    public int FullSkipPrice { get; set; }

    public Dictionary<ItemBase, int> RequirementItems { get; set; }

    public Dictionary<ItemBase, int> ResultItems { get; set; }
}
