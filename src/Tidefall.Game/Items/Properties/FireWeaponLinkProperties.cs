using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Properties;

/// <summary>Links a fire weapon to its weapon template; set by the "fire_weapon" item category.</summary>
public sealed class FireWeaponLinkProperties(ItemBase item)
    : WeaponLinkProperties<FireWeaponTemplate>(item, item.CommonItemProperties.ItemCategory == ItemCategory.FireWeapon)
{
    public FireWeaponTemplate? GetFireWeaponTemplate() => FindIn(GameContext.Current.Catalogue.FireWeaponTemplates);
}
