using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>
/// A car body's rules, on its data so that the hood panel can call them too: it wears while driving, takes damage,
/// is repaired with metal fragments up to 100 and repainted with paint items.
/// </summary>
public sealed class CarBodyLogicComponent : EntityLogicComponent
{
    private CarBodyDataComponent? _data;

    public CarBodyDataComponent? GetData() => _data;

    public static void Wear(CarBodyDataComponent data, float speed, float dt) =>
        data.Condition = MathF.Max(0f, data.Condition - speed * dt * data.CAR_BODY_WEAROUT_SPEED);

    public static void Damage(CarBodyDataComponent data, float amount) => data.Condition = MathF.Max(0f, data.Condition - amount);

    /// <summary>Uses the fragments the missing condition needs, and never goes above 100.</summary>
    public static void Repair(CarBodyDataComponent data)
    {
        var condition = data.Condition;
        if (!VehicleRepair.TryRepair(data.RepairPartsSlot, ref condition)) return;
        data.Condition = condition;
        data.Entity?.RaiseEvent(VehicleEvents.OnBodyRepaired);
    }

    public static bool HasPaint(CarBodyDataComponent data) =>
        !data.PaintSlot.IsEmpty && data.PaintSlot.GetItemHolder().GetItem().CommonItemProperties.ItemCategory == ItemCategory.Paint;

    public static bool TryRepaint(CarBodyDataComponent data)
    {
        if (!HasPaint(data)) return false;
        var paintName = data.PaintSlot.GetItemHolder().GetItem().GetName();
        if (!GameContext.Current.Catalogue.Paints.TryGetValue(paintName, out var paint)) return false;
        data.BodyColor = paint.PaintColor;
        data.PaintSlot.SetItemHolder(ItemHolder.NullHolder);
        data.Entity?.RaiseEvent(VehicleEvents.OnBodyRepaint);
        return true;
    }

    protected override void Init() => _data = Entity!.GetDataComponent<CarBodyDataComponent>();

    protected override void Restore() => RaiseEvent(VehicleEvents.OnBodyRepaint);
}
