using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A generator: run or stopped by the control unit it is attached to; a tap opens its panel.</summary>
public sealed class PowerGeneratorLogicComponent
    : PowerPartLogicComponent<PowerGeneratorLogicComponent, PowerGeneratorDataComponent, PowerGeneratorSaveModel, PowerGeneratorsHubDataComponent>
{
    protected override bool OpensPanelOnTap => true;

    protected override LogicRestoreOrder Layer => LogicRestoreOrder.PowerGenerator;

    public int GetMaxPower() => Data!.MaxPower;

    public float GetFuelConsumptionPerHour() => Data!.FuelConsumptionPerHour;

    public DeviceWorkState GetWorkState() => Data!.WorkState;

    // Both raise the event every time, changed or not: the view replays smoke and sound on every balance.
    public void Run() => SetWorkState(DeviceWorkState.Working);

    public void Stop() => SetWorkState(DeviceWorkState.Stopped);

    protected override PowerHubLogicComponent<PowerGeneratorLogicComponent, PowerGeneratorsHubDataComponent>? FindHub(ElectricityManager manager, string id) =>
        manager.FindGeneratorsHub(id);

    protected override string NewId(ElectricityManager manager) => manager.NewGeneratorId();

    protected override void Register(ElectricityManager manager) => manager.RegisterGenerator(this);

    private void SetWorkState(DeviceWorkState state)
    {
        Data!.WorkState = state;
        RaiseEvent(ElectricityEvents.WorkStateChange, state);
    }
}
