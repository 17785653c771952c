namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The power a control unit asked for, what its running generators give, and their fuel rates.</summary>
public sealed class PowerGeneratorsHubDataComponent : PowerHubDataComponent<PowerGeneratorLogicComponent>
{
    public int TargetPower { get; set; }

    public int CurrentPower { get; set; }

    public float CurrentFuelConsumptionPerHour { get; set; }

    public float MaxFuelConsumptionPerHour { get; set; }
}
