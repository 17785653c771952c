/*
 * Drives one ground placer for placeable items: OnInit builds it over the owner's view, OnItemSet
 * loads the item and OnEquip activates it. Setting the item therefore comes before equipping.
 * Unequip and tick touch the placer only while it is active.
 */
using Tidefall.Game.Buildings;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.Player.Placement;

namespace Tidefall.Game.Player.Equipment;

/// <summary>Ground-placed objects: the ground placer shows their ghost and places them.</summary>
public sealed class GroundPlacedItemEquipmentManager : ItemEquipmentManagerBase
{
    private GroundPlacedItemPlacer? _placer;

    public GroundPlacedItemPlacer Placer => _placer!;

    public override bool Accepts(ItemHolder holder) => IsPlaceable(holder, PlayerUseItemCategory.GroundPlacedObject);

    protected override void OnInit() => _placer = new GroundPlacedItemPlacer(Owner!.View, Owner.GetComponent<IPlacementView>());

    /// <summary>
    /// Passes the NoHandsController view along with the item, or null when there are no hands
    /// views.
    /// </summary>
    protected override void OnItemSet() => _placer!.SetItem(Item, Owner!.HandsViews?.GetHandsView<NoHandsController>());

    protected override void OnEquip() => _placer!.Activate();

    protected override void OnUnequip()
    {
        if (_placer!.Active) _placer.Deactivate();
    }

    protected override void OnTick(float dt)
    {
        if (_placer!.Active) _placer.Tick(dt);
    }
}
