using Tidefall.Game.Buildings.Electricity.Network;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The lines of a control unit: sums their demand and pushes the unit's power state down to them.</summary>
public sealed class PowerSwitchesHubLogicComponent : PowerHubLogicComponent<PowerSwitchLogicComponent, PowerSwitchesHubDataComponent>
{
    public const string POWER_SWITCHES_HUB_CONFIGURATION_CHANGED_MESSAGE = "power_switches_hub_configuration_changed";

    protected override string ConfigurationChangedMessage => POWER_SWITCHES_HUB_CONFIGURATION_CHANGED_MESSAGE;

    /// <summary>Whether the control unit this hub belongs to is switched on.</summary>
    public bool IsUnitOn => Entity?.GetLogicComponent<PowerControlUnitLogicComponent>()?.GetOnOffState() == DeviceOnOffState.OnState;

    public float GetDemand()
    {
        var demand = 0f;
        foreach (var line in Connected) demand += line.GetLineConsumption();
        return demand;
    }

    public void SetLinePower(bool hasPower)
    {
        var state = hasPower ? DevicePowerState.HasPower : DevicePowerState.NoPower;
        // A push can rebalance the unit and change the list under the walk.
        foreach (var line in Connected.ToArray()) line.SetPowerState(state);
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, PowerSwitchLogicComponent.POWER_SWITCH_CONFIGURATION_CHANGED_MESSAGE)) RaiseEvent(ConfigurationChangedMessage);
    }

    protected override void Register(ElectricityManager manager) => manager.RegisterSwitchesHub(this);
}
