using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Player.Equipment;

/// <summary>Ground-placed objects. Until the ground-placed placer exists an item is taken as the equipped item and places nothing.</summary>
public sealed class GroundPlacedItemEquipmentManager : ItemEquipmentManagerBase
{
    public override bool Accepts(ItemHolder holder) => IsPlaceable(holder, PlayerUseItemCategory.GroundPlacedObject);
}
