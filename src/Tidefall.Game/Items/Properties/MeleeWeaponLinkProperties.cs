using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Weapons;

namespace Tidefall.Game.Items;

/// <summary>Links a melee item to its weapon template; set by the "melee_weapon" use category.</summary>
public sealed class MeleeWeaponLinkProperties
{
    public MeleeWeaponLinkProperties(ItemBase item)
    {
        ItemName = item.GetName();
        IsPresent = item.CommonItemProperties.PlayerUseItemCategory == PlayerUseItemCategory.MeleeWeapon;
    }

    public bool IsPresent { get; init; }

    public string ItemName { get; init; }

    /// <summary>The catalogue's template under the item's name, or null when the content has none.</summary>
    public MeleeWeaponTemplate? GetMeleeWeaponTemplate() => GameDataCatalogue.MeleeWeaponTemplates.GetValueOrDefault(ItemName);
}
