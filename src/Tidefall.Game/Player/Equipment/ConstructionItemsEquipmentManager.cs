/*
 * Puts construction items in the player's hands by passing them to one of two placers, both built
 * once in OnInit over the same placement view. OnItemSet picks the placer and records the choice
 * in _custom, which OnEquip then reads, so the item must be set before equipping. Unequip and tick
 * go by each placer's Active flag instead.
 */
using Tidefall.Game.Buildings;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Placement;

namespace Tidefall.Game.Player.Equipment;

/// <summary>Construction items: main parts go to the construction placer, custom parts to the custom placer.</summary>
public sealed class ConstructionItemsEquipmentManager : ItemEquipmentManagerBase
{
    private ConstructionItemPlacer? _placer;
    private CustomConstructionPlacer? _customPlacer;
    private bool _custom;

    public ConstructionItemPlacer Placer => _placer!;

    public CustomConstructionPlacer CustomPlacer => _customPlacer!;

    public override bool Accepts(ItemHolder holder) => IsPlaceable(holder, PlayerUseItemCategory.ConstructionObject);

    protected override void OnInit()
    {
        var view = Owner!.GetComponent<IPlacementView>();
        _placer = new ConstructionItemPlacer(Owner.View, view);
        _customPlacer = new CustomConstructionPlacer(Owner.View, view);
    }

    protected override void OnItemSet()
    {
        // An item whose template has no ConstructionDetailProperties block counts as custom.
        _custom = PlacementItems.Block<ConstructionDetailProperties>(PlacementItems.TemplateOf(Item)) == null;
        if (_custom) _customPlacer!.SetItem(Item);
        else _placer!.SetItem(Item);
    }

    protected override void OnEquip()
    {
        if (_custom) _customPlacer!.Activate();
        else _placer!.Activate();
    }

    protected override void OnUnequip()
    {
        // Goes by Active, so unequipping when nothing was activated does nothing.
        if (_placer!.Active) _placer.Deactivate();
        if (_customPlacer!.Active) _customPlacer.Deactivate();
    }

    protected override void OnTick(float dt)
    {
        if (_placer!.Active) _placer.Tick(dt);
        if (_customPlacer!.Active) _customPlacer.Tick(dt);
    }
}
