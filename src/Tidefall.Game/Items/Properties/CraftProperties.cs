using Tidefall.Game.Core.Json;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Items;

/// <summary>The "craft_properties" block of an item entry; the names stay text.</summary>
public sealed class CraftProperties
{
    public CraftProperties(JsonNode node)
    {
        if (!node.HasField("craft_properties")) return;
        var b = node.GetObject("craft_properties");
        CraftCategory = b.GetString("craft_category", "common");
        CraftCategoryOrder = b.GetInt("craft_category_order", 0);
        Handcraftable = b.GetBool("handcraftable", false);
        PlayerLevelRequirement = b.GetInt("player_level_requirement", 1);
        SkillPointsToUnlock = b.GetInt("skill_points_to_unlock", 0);
        UnlockedByDefault = b.GetBool("unlocked_by_default", false);
        CraftTime = b.GetFloat("craft_time", 0);
        CraftPointsToLearn = b.GetFloat("craft_points_to_learn", 0);
        NeedWorkbench = b.GetBool("need_workbench", false);
        Recipe = b.GetIntDictionary("recipe");
        Products = [];
        if (b.HasValue("products"))
        {
            foreach (var p in b.GetNodeList("products")) Products[p.GetString("name", "") ?? ""] = p.GetFloat("hour_to_spawn", 0);
        }
        BasePlant = b.GetString("base_plant", "");
        ItemColor = b.GetColor("item_color");
        IsPresent = true;
    }

    public string? CraftCategory { get; set; }

    public int CraftCategoryOrder { get; set; }

    public bool Handcraftable { get; set; }

    public int PlayerLevelRequirement { get; set; }

    public int SkillPointsToUnlock { get; set; }

    public bool UnlockedByDefault { get; set; }

    public float CraftTime { get; set; }

    public float CraftPointsToLearn { get; set; }

    public bool NeedWorkbench { get; set; }

    public Dictionary<string, int>? Recipe { get; set; }

    public Dictionary<string, float>? Products { get; set; }

    public string? BasePlant { get; set; }

    public Color ItemColor { get; set; }

    public bool IsPresent { get; set; }
}
