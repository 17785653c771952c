using Tidefall.Game.Core.Json;
using Tidefall.Host.Mathematics;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Records;

/// <summary>How an item is crafted by hand, from "CraftProperties.json".</summary>
public sealed class HandcraftProperties
{
    public HandcraftProperties(string name, JsonNode entry)
    {
        Name = name;
        if (!entry.HasField("craft_properties")) return;
        var b = entry.GetObject("craft_properties");
        CraftCategory = b.GetString("craft_category", "common");
        CraftCategoryOrder = b.GetInt("craft_category_order", 0);
        PlayerLevelRequirement = b.GetInt("player_level_requirement", 1);
        SkillPointsToUnlock = b.GetInt("skill_points_to_unlock", 0);
        UnlockedByDefault = b.GetBool("unlocked_by_default", false);
        CraftTime = b.GetFloat("craft_time", 0);
        ItemColor = b.GetColor("item_color");
        Recipe = ItemBaseManager.GetInstance().ToItemAmounts(b.GetIntDictionary("recipe"));
        BenchRequirement = b.GetString("bench_requirement", "");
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
