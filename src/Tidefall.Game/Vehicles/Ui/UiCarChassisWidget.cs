/*
 * Spreads a car's wheel slots over the widgets for its corners. OnInit prepares the widgets, and
 * Bind then gives each the slot of its own position; a missing widget is skipped.
 */
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Cars;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>The hood's chassis tab: the four wheel slots.</summary>
public sealed class UiCarChassisWidget : UiBaseWidgetView
{
    public UiCarWheelWidget? FrontLeftWheelWidget { get; set; }

    public UiCarWheelWidget? FrontRightWheelWidget { get; set; }

    public UiCarWheelWidget? RearLeftWheelWidget { get; set; }

    public UiCarWheelWidget? RearRightWheelWidget { get; set; }

    public CarChassisDataComponent? Chassis { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        foreach (var wheel in (ReadOnlySpan<UiCarWheelWidget?>)[FrontLeftWheelWidget, FrontRightWheelWidget, RearLeftWheelWidget, RearRightWheelWidget]) wheel?.InitWidget(this, null);
    }

    public void Bind(CarChassisDataComponent chassis)
    {
        Chassis = chassis;
        // Slots are matched to widgets by position, so a swapped pair would make an item dragged
        // to one corner land on another wheel.
        FrontLeftWheelWidget?.SetSlot(chassis.WheelFrontLeftSlot);
        FrontRightWheelWidget?.SetSlot(chassis.WheelFrontRightSlot);
        RearLeftWheelWidget?.SetSlot(chassis.WheelRearLeftSlot);
        RearRightWheelWidget?.SetSlot(chassis.WheelRearRightSlot);
    }
}
