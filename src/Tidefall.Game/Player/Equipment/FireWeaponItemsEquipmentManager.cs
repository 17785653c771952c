using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Player.Equipment;

/// <summary>
/// Fire weapons. Until the fire-weapon adapter exists a weapon is taken and held as the equipped item, but nothing is
/// shown and it does not fire.
/// </summary>
public sealed class FireWeaponItemsEquipmentManager : ItemEquipmentManagerBase
{
    public override bool Accepts(ItemHolder holder) => IsUsable(holder, PlayerUseItemCategory.FireWeapon);
}
