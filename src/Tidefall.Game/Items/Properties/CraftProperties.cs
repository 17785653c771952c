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

    public bool IsPresent { get; init; }
}
