using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Player.Equipment;

/// <summary>The bow and the fishing rod. Until their adapters exist they are taken as the equipped item and do nothing.</summary>
public sealed class MeleeSpecialItemsEquipmentManager : ItemEquipmentManagerBase
{
    public override bool Accepts(ItemHolder holder) => IsUsable(holder, PlayerUseItemCategory.SpecialTool);
}
