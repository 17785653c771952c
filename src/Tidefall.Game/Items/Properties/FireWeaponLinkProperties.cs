using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Weapons;

namespace Tidefall.Game.Items;

/// <summary>Links a fire weapon to its weapon template; set by the "fire_weapon" item category.</summary>
public sealed class FireWeaponLinkProperties
{
    public FireWeaponLinkProperties(ItemBase item)
    {
        ItemName = item.GetName();
        IsPresent = item.CommonItemProperties.ItemCategory == ItemCategory.FireWeapon;
    }

    public bool IsPresent { get; init; }

    public string ItemName { get; init; }

    /// <summary>The catalogue's template under the item's name, or null when the content has none.</summary>
    public FireWeaponTemplate? GetFireWeaponTemplate() => GameDataCatalogue.FireWeaponTemplates.GetValueOrDefault(ItemName);
}
