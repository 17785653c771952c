using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Properties;

/// <summary>Links a melee item to its weapon template; set by the "melee_weapon" use category.</summary>
public sealed class MeleeWeaponLinkProperties(ItemBase item)
    : WeaponLinkProperties<MeleeWeaponTemplate>(item, item.CommonItemProperties.PlayerUseItemCategory == PlayerUseItemCategory.MeleeWeapon)
{
    public MeleeWeaponTemplate? GetMeleeWeaponTemplate() => FindIn(GameContext.Current.Catalogue.MeleeWeaponTemplates);
}
