using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Player.Equipment;

/// <summary>Construction items. Until the construction placers exist an item is taken as the equipped item and places nothing.</summary>
public sealed class ConstructionItemsEquipmentManager : ItemEquipmentManagerBase
{
    public override bool Accepts(ItemHolder holder) => IsPlaceable(holder, PlayerUseItemCategory.ConstructionObject);
}
