/*
 * Serves two tools under one use category, each with its own adapter built in OnInit. OnEquip
 * picks the adapter by the item's category and activates at most one. The other hooks do not
 * repeat that choice: they address both adapters, and unequip and tick act on whichever is active.
 */
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.Player.Weapons.Bow;
using Tidefall.Game.Player.Weapons.FishingRod;

namespace Tidefall.Game.Player.Equipment;

/// <summary>The bow and the fishing rod. Neither has an interrupt: an open panel only stops a held button repeating.</summary>
public sealed class MeleeSpecialItemsEquipmentManager : ItemEquipmentManagerBase
{
    public BowAdapter? BowAdapter { get; private set; }

    public FishingRodAdapter? FishingRodAdapter { get; private set; }

    public override bool Accepts(ItemHolder holder) => IsUsable(holder, PlayerUseItemCategory.SpecialTool);

    protected override void OnInit()
    {
        BowAdapter = new BowAdapter(Owner!);
        FishingRodAdapter = new FishingRodAdapter(Owner!);
    }

    protected override void OnEquip()
    {
        // An accepted special tool of another category activates neither adapter, so later ticks
        // and the unequip pass over both.
        switch (Item.GetItem().CommonItemProperties.ItemCategory)
        {
            case ItemCategory.Bow:
                BowAdapter!.SetItem(Item, Owner!.HandsViews?.GetHandsView<BowHandsController>());
                BowAdapter.Activate();
                break;
            case ItemCategory.FishingRod:
                FishingRodAdapter!.SetItem(Item, Owner!.HandsViews?.GetHandsView<FishingRodHandsController>());
                FishingRodAdapter.Activate();
                break;
        }
    }

    protected override void OnUnequip()
    {
        if (BowAdapter!.IsActive) BowAdapter.Deactivate();
        if (FishingRodAdapter!.IsActive) FishingRodAdapter.Deactivate();
    }

    protected override void OnInterrupt()
    {
        // Called on both adapters without an active check, so ReleaseHeld must cope with an
        // adapter that is not in use.
        BowAdapter!.ReleaseHeld();
        FishingRodAdapter!.ReleaseHeld();
    }

    protected override void OnTick(float dt)
    {
        if (BowAdapter!.IsActive) BowAdapter.Tick(dt);
        if (FishingRodAdapter!.IsActive) FishingRodAdapter.Tick(dt);
    }
}
