/*
 * Fills three template names from an item's prefab block, or leaves them null and IsPresent false
 * when the block is missing. The names are only stored here; no template is looked up.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

/// <summary>The object-template keys of an item: world form, in-hand form and placed form.</summary>
public sealed record PrefabsProperties : ItemBaseProperty
{
    public static DataBlockShape Shape { get; } = new("prefabs_properties");

    /// <summary>
    /// DataKeyKind.Template marks the value as a template name in the declaration; the property
    /// still receives plain text.
    /// </summary>
    private static readonly DataKey<string?> PrefabField = Shape.Text("prefab", "", kind: DataKeyKind.Template);

    private static readonly DataKey<string?> ItemPrefabField = Shape.Text("item_prefab", "", kind: DataKeyKind.Template);

    private static readonly DataKey<string?> TemplatePrefabField = Shape.Text("template_prefab", "", kind: DataKeyKind.Template);

    /// <summary>
    /// The constructor does not fill this in for a missing prefab.
    /// </summary>
    public const string DefaultWorldItemKey = "default_world_item_prefab";

    public PrefabsProperties(JsonNode node)
    {
        if (!Shape.IsPresentIn(node)) return;
        var b = Shape.BlockIn(node);
        Prefab = PrefabField.Read(b);
        ItemPrefab = ItemPrefabField.Read(b);
        TemplatePrefab = TemplatePrefabField.Read(b);
        IsPresent = true;
    }

    public string? Prefab { get; init; }

    public string? ItemPrefab { get; init; }

    public string? TemplatePrefab { get; init; }
}
