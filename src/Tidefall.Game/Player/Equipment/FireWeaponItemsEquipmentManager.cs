/*
 * Holds fire weapons through one adapter, created in OnInit and reused for each weapon. Equipping
 * gives it the item with the hands view matching the weapon's category, then activates it.
 * Unequip, interrupt and tick reach the adapter only while it is active.
 */
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.Player.Weapons.Fire;

namespace Tidefall.Game.Player.Equipment;

/// <summary>Fire weapons: each kind of weapon is held by its own hands view.</summary>
public sealed class FireWeaponItemsEquipmentManager : ItemEquipmentManagerBase
{
    public FireWeaponEquipmentAdapter? Adapter { get; private set; }

    public override bool Accepts(ItemHolder holder) => IsUsable(holder, PlayerUseItemCategory.FireWeapon);

    protected override void OnInit() => Adapter = new FireWeaponEquipmentAdapter(Owner!);

    protected override void OnEquip()
    {
        // The item and its hands go in before Activate; a missing link or template gives null,
        // which HandsViewFor accepts.
        Adapter!.SetItem(Item, HandsViewFor(Item.GetItem().FireWeaponLinkProperties?.GetFireWeaponTemplate()));
        Adapter.Activate();
    }

    protected override void OnUnequip()
    {
        if (Adapter!.IsActive) Adapter.Deactivate();
    }

    protected override void OnInterrupt()
    {
        if (Adapter!.IsActive) Adapter.Interrupt();
    }

    protected override void OnTick(float dt)
    {
        if (Adapter!.IsActive) Adapter.Tick(dt);
    }

    private FireWeaponHandsController? HandsViewFor(FireWeaponTemplate? template)
    {
        var views = Owner!.HandsViews;
        // A null template or any category not listed gets the rifle hands; without HandsViews the
        // result is null.
        return template?.WeaponCategory switch
        {
            WeaponCategory.Pistol => views?.GetHandsView<PistolHandsController>(),
            WeaponCategory.RocketLauncher => views?.GetHandsView<BazookaHandsController>(),
            _ => views?.GetHandsView<RifleHandsController>(),
        };
    }
}
