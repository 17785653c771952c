using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A lamp or a heater on a switch's line: it takes the line's power state; a tap opens its panel.</summary>
public sealed class PowerConsumerLogicComponent
    : PowerPartLogicComponent<PowerConsumerLogicComponent, PowerConsumerDataComponent, PowerConsumerSaveModel, PowerConsumersHubDataComponent>
{
    protected override bool OpensPanelOnTap => true;

    protected override LogicRestoreOrder Layer => LogicRestoreOrder.PowerConsumer;

    public DevicePowerState GetPowerState() => Data!.PowerState;

    public float GetPowerConsumption() => Data!.PowerConsumption;

    /// <summary>Raises the change every time, so the views follow each push.</summary>
    public void SetPowerState(DevicePowerState state)
    {
        Data!.PowerState = state;
        RaiseEvent(ElectricityEvents.WorkStateChanged, state);
    }

    protected override PowerHubLogicComponent<PowerConsumerLogicComponent, PowerConsumersHubDataComponent>? FindHub(ElectricityManager manager, string id) =>
        manager.FindConsumersHub(id);

    protected override string NewId(ElectricityManager manager) => manager.NewConsumerId();

    protected override void Register(ElectricityManager manager) => manager.RegisterConsumer(this);

    protected override void OnReconnected()
    {
        if (Hub is PowerConsumersHubLogicComponent hub) SetPowerState(hub.GetPowerState());
        else if (Data!.PowerState == DevicePowerState.HasPower) SetPowerState(DevicePowerState.NoPower);
    }
}
