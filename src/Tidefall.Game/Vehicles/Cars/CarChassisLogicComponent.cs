using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>A car's chassis: restored, it tells the view to show the wheels its slots hold.</summary>
public sealed class CarChassisLogicComponent : EntityLogicComponent
{
    public CarChassisDataComponent? Data { get; private set; }

    protected override void Init() => Data = Entity!.GetDataComponent<CarChassisDataComponent>();

    protected override void Restore() => RaiseEvent(VehicleEvents.RefreshChassisView);
}
