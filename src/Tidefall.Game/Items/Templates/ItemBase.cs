using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Properties;

namespace Tidefall.Game.Items.Templates;

/// <summary>
/// The template of one kind of item from "Items.json": its names (the first is the name, the rest aliases) and its
/// property parts. Items are compared by template object, never by name.
/// </summary>
public class ItemBase : BaseTemplate
{
    private readonly JsonNode _emptyNode = new();

    public ItemBase(JsonNode node)
    {
        Names = [.. ItemEntryKeys.Names.Read(node).Select(n => n ?? "")];
    }

    protected ItemBase(List<string> names) => Names = names;

    /// <summary>The shared template that stands for no item.</summary>
    public static ItemBase NullItem { get; } = new NullItemBase();

    public List<string> Names { get; set; }

    public CommonItemProperties CommonItemProperties { get; set; } = null!;

    public PrefabsProperties PrefabsProperties { get; set; } = null!;

    public ConditionProperties ConditionProperties { get; set; } = null!;

    public EquipmentProperties EquipmentProperties { get; set; } = null!;

    public ConsumeEffectsProperties ConsumeEffectsProperties { get; set; } = null!;

    public ElectricChargeProperties ElectricChargeProperties { get; set; } = null!;

    public ClothingProperties ClothingProperties { get; set; } = null!;

    public InventoryExpandProperties InventoryExpandProperties { get; set; } = null!;

    public MeleeWeaponLinkProperties MeleeWeaponLinkProperties { get; set; } = null!;

    public FireWeaponLinkProperties FireWeaponLinkProperties { get; set; } = null!;

    public UpgradeData UpgradeData { get; set; } = null!;

    public ConstructionProperties ConstructionProperties { get; set; } = null!;

    /// <summary>The entry's "raw_data" member, else an empty node of this template (never missing on a loaded item).</summary>
    public JsonNode RawData { get; set; } = null!;

    public bool IsNull => ReferenceEquals(this, NullItem);

    /// <summary>The first name; the empty text for an entry without names.</summary>
    public string GetName() => Names.Count > 0 ? Names[0] : "";

    /// <summary>True only for this very template, and never for the null item.</summary>
    public bool IsSameItem(ItemBase? other) => other != null && !other.IsNull && ReferenceEquals(this, other) && !IsNull;

    /// <summary>Builds the property parts; the link parts read the common part, so it comes first.</summary>
    public void ParseProperties(JsonNode node)
    {
        CommonItemProperties = new CommonItemProperties(node);
        PrefabsProperties = new PrefabsProperties(node);
        ConditionProperties = new ConditionProperties(node);
        EquipmentProperties = new EquipmentProperties(node);
        ConsumeEffectsProperties = new ConsumeEffectsProperties(node);
        ElectricChargeProperties = new ElectricChargeProperties(node);
        ClothingProperties = new ClothingProperties(node);
        InventoryExpandProperties = new InventoryExpandProperties(node);
        MeleeWeaponLinkProperties = new MeleeWeaponLinkProperties(this);
        FireWeaponLinkProperties = new FireWeaponLinkProperties(this);
        ConstructionProperties = new ConstructionProperties(node);
        UpgradeData = new UpgradeData(node);
        RawData = ItemEntryKeys.RawData.Read(node) ?? _emptyNode;
    }

    public override string ToString() => GetName();
}
