using Tidefall.Game.Buildings.Electricity.Network;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The generators of a control unit: starts just enough of them, in attach order, for the power asked.</summary>
public sealed class PowerGeneratorsHubLogicComponent : PowerHubLogicComponent<PowerGeneratorLogicComponent, PowerGeneratorsHubDataComponent>
{
    public const string POWER_GENERATORS_HUB_CONFIGURATION_CHANGED_MESSAGE = "power_generators_hub_configuration_changed";

    public PowerGeneratorsHubDataComponent? HubData => Data;

    protected override string ConfigurationChangedMessage => POWER_GENERATORS_HUB_CONFIGURATION_CHANGED_MESSAGE;

    public override void Detach(PowerGeneratorLogicComponent part)
    {
        if (part.GetWorkState() == DeviceWorkState.Working) part.Stop();
        base.Detach(part);
    }

    /// <summary>The power of every attached generator, running or not.</summary>
    public int GetCapacity()
    {
        var capacity = 0;
        foreach (var generator in Connected) capacity += generator.GetMaxPower();
        return capacity;
    }

    public float GetCurrentFuelConsumption() => Data!.CurrentFuelConsumptionPerHour;

    /// <summary>The last generator started may overshoot; those after it stay stopped even when a smaller one would do.</summary>
    public void SetTargetPower(int target)
    {
        var data = Data!;
        data.TargetPower = target;
        data.CurrentPower = 0;
        data.CurrentFuelConsumptionPerHour = 0;
        data.MaxFuelConsumptionPerHour = 0;
        foreach (var generator in data.Connected)
        {
            if (data.CurrentPower < data.TargetPower)
            {
                data.CurrentPower += generator.GetMaxPower();
                generator.Run();
                data.CurrentFuelConsumptionPerHour += generator.GetFuelConsumptionPerHour();
            }
            else
            {
                generator.Stop();
            }
            data.MaxFuelConsumptionPerHour += generator.GetFuelConsumptionPerHour();
        }
    }

    protected override void Register(ElectricityManager manager) => manager.RegisterGeneratorsHub(this);
}
