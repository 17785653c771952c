using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>
/// One line of a control unit: attached to the unit's switches hub, it passes the unit's power to its own consumers
/// while it is on. Each change makes the unit balance first, so turning it on lights the line only if the unit
/// still works with the added demand.
/// </summary>
public sealed class PowerSwitchLogicComponent
    : PowerPartLogicComponent<PowerSwitchLogicComponent, PowerSwitchDataComponent, PowerSwitchSaveModel, PowerSwitchesHubDataComponent>
{
    public const string POWER_SWITCH_CONFIGURATION_CHANGED_MESSAGE = "power_switch_configuration_changed";

    private PowerConsumersHubLogicComponent? _consumersHub;

    protected override LogicRestoreOrder Layer => LogicRestoreOrder.PowerSwitch;

    public PowerConsumersHubLogicComponent? ConsumersHub => _consumersHub;

    public DevicePowerState GetPowerState() => Data!.PowerState;

    public DeviceOnOffState GetOnOffState() => Data!.OnOffState;

    public void SetPowerState(DevicePowerState state)
    {
        if (Data!.PowerState == state) return;
        Data.PowerState = state;
        NotifyChanged();
    }

    public void SetOnOffState(DeviceOnOffState state)
    {
        if (Data!.OnOffState == state) return;
        Data.OnOffState = state;
        NotifyChanged();
    }

    public void ToggleOnOff()
    {
        Data!.OnOffState = Data.OnOffState == DeviceOnOffState.OnState ? DeviceOnOffState.OffState : DeviceOnOffState.OnState;
        NotifyChanged();
    }

    /// <summary>What the line draws: its consumers' total while on, else 0.</summary>
    public float GetLineConsumption() =>
        Data!.OnOffState == DeviceOnOffState.OnState ? _consumersHub?.GetTotalConsumption() ?? 0f : 0f;

    protected override PowerHubLogicComponent<PowerSwitchLogicComponent, PowerSwitchesHubDataComponent>? FindHub(ElectricityManager manager, string id) =>
        manager.FindSwitchesHub(id);

    protected override string NewId(ElectricityManager manager) => manager.NewSwitchId();

    protected override void Register(ElectricityManager manager) => manager.RegisterSwitch(this);

    protected override void OnIdReady()
    {
        _consumersHub = Entity!.GetLogicComponent<PowerConsumersHubLogicComponent>();
        _consumersHub?.SetId(Data!.Id);
    }

    // A line that no working unit feeds is dark: detached, or attached to a unit that is off.
    protected override void OnReconnected()
    {
        if (Hub is not PowerSwitchesHubLogicComponent { IsUnitOn: true }) SetPowerState(DevicePowerState.NoPower);
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, PowerConsumersHubLogicComponent.CONSUMERS_HUB_CONFIGURATION_CHANGED_MESSAGE)) Hub?.DispatchEvent(POWER_SWITCH_CONFIGURATION_CHANGED_MESSAGE, null);
        base.OnEntityEvent(name, payload);
    }

    protected override void OnDeath()
    {
        base.OnDeath();
        SetOnOffState(DeviceOnOffState.OffState);
    }

    private void NotifyChanged()
    {
        RaiseEvent(ElectricityEvents.WorkStateChanged, Data!.OnOffState);
        Hub?.DispatchEvent(POWER_SWITCH_CONFIGURATION_CHANGED_MESSAGE, null);
        _consumersHub?.SetPowerState(Data.OnOffState == DeviceOnOffState.OnState ? Data.PowerState : DevicePowerState.NoPower);
    }
}
