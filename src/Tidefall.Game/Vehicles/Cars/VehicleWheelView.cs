using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>
/// One wheel of a car's view, following its slot: a car wheel item shows its model and turns the wheel's collider
/// on; an empty slot or any other item leaves the wheel bare and its collider off.
/// </summary>
public sealed class VehicleWheelView : Component, IModelViewListener
{
    private ItemHolderSlot? _slot;
    private ItemBase _shown = ItemBase.NullItem;

    [TemplateField]
    public Transform? WheelRoot { get; private set; }

    [TemplateField]
    public WheelCollider? WheelCollider { get; private set; }

    public SceneObject? WheelModel { get; private set; }

    public ItemHolderSlot? GetSlot() => _slot;

    public void Bind(ItemHolderSlot slot)
    {
        _slot?.RemoveListener(this);
        _slot = slot;
        slot.AddListener(this);
        Refresh();
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload) => Refresh();

    private void Refresh()
    {
        if (_slot == null) return;
        var item = _slot.GetItemHolder().GetItem();
        if (!_slot.IsEmpty && item.IsSameItem(_shown)) return;
        ClearWheel();
        if (_slot.IsEmpty || item.GetName() is not (VehicleItemNames.CarWheel or VehicleItemNames.CarWheelModern)) return;
        if (item.PrefabsProperties?.ItemPrefab is { Length: > 0 } model)
            WheelModel = AssetResourcesManager.Instantiate(model, WheelRoot?.SceneObject, reset: true);
        if (WheelCollider != null) WheelCollider.Enabled = true;
        _shown = item;
    }

    private void ClearWheel()
    {
        WheelModel?.Destroy();
        WheelModel = null;
        if (WheelCollider != null) WheelCollider.Enabled = false;
        _shown = ItemBase.NullItem;
    }

    protected override void OnDestroyed() => _slot?.RemoveListener(this);
}
