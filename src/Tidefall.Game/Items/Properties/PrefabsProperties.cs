using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

/// <summary>The object-template keys of an item: world form, in-hand form and placed form.</summary>
public sealed record PrefabsProperties : ItemBaseProperty
{
    public const string DefaultWorldItemKey = "default_world_item_prefab";

    public PrefabsProperties(JsonNode node)
    {
        if (!node.HasField("prefabs_properties")) return;
        var b = node.GetObject("prefabs_properties");
        Prefab = b.GetString("prefab", "");
        ItemPrefab = b.GetString("item_prefab", "");
        TemplatePrefab = b.GetString("template_prefab", "");
        IsPresent = true;
    }

    public string? Prefab { get; init; }

    public string? ItemPrefab { get; init; }

    public string? TemplatePrefab { get; init; }
}
