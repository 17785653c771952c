using Tidefall.Game.Items.Holders;

namespace Tidefall.Game.Player.Inventory;

/// <summary>What the quick slots need of the player's equipment: what is held, and putting a holder into the hands.</summary>
public interface IPlayerEquipment
{
    /// <summary>False until the equipment has its managers.</summary>
    bool IsReady { get; }

    ItemHolder EquippedItemHolder { get; }

    /// <summary>The null holder means empty hands.</summary>
    void Equip(ItemHolder holder);

    bool CanEquip(ItemHolder holder);
}
