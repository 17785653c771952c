/*
 * Holds melee weapons and tools through one adapter created in OnInit. Equipping passes it the
 * item and the melee hands view before activating it, and ticks reach it only while it is active.
 * It also overrides the underwater check, which the base class answers with false.
 */
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.Player.Weapons.Melee;

namespace Tidefall.Game.Player.Equipment;

/// <summary>Melee weapons and tools; the only items that may be used under water, unless their template says not.</summary>
public sealed class MeleeItemsEquipmentManager : ItemEquipmentManagerBase
{
    public MeleeWeaponAdapter? Adapter { get; private set; }

    public override bool Accepts(ItemHolder holder) => IsUsable(holder, PlayerUseItemCategory.MeleeWeapon);

    /// <summary>
    /// A missing link or template makes the chain null, which counts as allowed; only an explicit
    /// false refuses.
    /// </summary>
    public override bool IsAllowedUnderwater(ItemHolder holder) =>
        holder.GetItem().MeleeWeaponLinkProperties?.GetMeleeWeaponTemplate()?.CanUseUnderwater ?? true;

    protected override void OnInit() => Adapter = new MeleeWeaponAdapter(Owner!);

    protected override void OnEquip()
    {
        Adapter!.SetItem(Item, Owner!.HandsViews?.GetHandsView<MeleeHandsController>());
        Adapter.Activate();
    }

    protected override void OnUnequip()
    {
        if (Adapter!.IsActive) Adapter.Deactivate();
    }

    protected override void OnInterrupt() => Adapter!.Interrupt();

    protected override void OnTick(float dt)
    {
        if (Adapter!.IsActive) Adapter.Tick(dt);
    }
}
