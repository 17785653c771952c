/*
 * Connects up to four wheel views to the chassis slots at bind time. A car without chassis data
 * binds none, and a view left unset in the template is skipped.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>The four wheels of a car's view, each bound to its slot of the chassis.</summary>
public sealed class CarChassisViewComponent : EntityViewComponent
{
    [TemplateField]
    public VehicleWheelView? WheelFrontRightView { get; private set; }

    [TemplateField]
    public VehicleWheelView? WheelFrontLeftView { get; private set; }

    [TemplateField]
    public VehicleWheelView? WheelRearRightView { get; private set; }

    [TemplateField]
    public VehicleWheelView? WheelRearLeftView { get; private set; }

    protected override void OnBind()
    {
        if (Entity?.GetDataComponent<CarChassisDataComponent>() is not { } chassis) return;
        // View and slot must name the same corner, or a wheel would appear at the wrong place.
        WheelFrontRightView?.Bind(chassis.WheelFrontRightSlot);
        WheelFrontLeftView?.Bind(chassis.WheelFrontLeftSlot);
        WheelRearRightView?.Bind(chassis.WheelRearRightSlot);
        WheelRearLeftView?.Bind(chassis.WheelRearLeftSlot);
    }
}
