using Tidefall.Game.Buildings.Electricity.Network;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The consumers of one switch: they draw while the line is on and take its power state.</summary>
public sealed class PowerConsumersHubLogicComponent : PowerHubLogicComponent<PowerConsumerLogicComponent, PowerConsumersHubDataComponent>
{
    public const string CONSUMERS_HUB_CONFIGURATION_CHANGED_MESSAGE = "consumers_hub_configuration_changed";

    protected override string ConfigurationChangedMessage => CONSUMERS_HUB_CONFIGURATION_CHANGED_MESSAGE;

    public DevicePowerState GetPowerState() => Data!.CurrentPowerState;

    /// <summary>Every consumer hears it, changed or not.</summary>
    public void SetPowerState(DevicePowerState state)
    {
        Data!.CurrentPowerState = state;
        foreach (var consumer in Connected.ToArray()) consumer.SetPowerState(state);
    }

    public float GetTotalConsumption()
    {
        var total = 0f;
        foreach (var consumer in Connected) total += consumer.GetPowerConsumption();
        return total;
    }

    protected override void Register(ElectricityManager manager) => manager.RegisterConsumersHub(this);
}
