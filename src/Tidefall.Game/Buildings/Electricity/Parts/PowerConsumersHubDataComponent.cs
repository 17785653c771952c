using Tidefall.Game.Buildings.Electricity.Network;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A switch's consumers and the line state it last passed on to them.</summary>
public sealed class PowerConsumersHubDataComponent : PowerHubDataComponent<PowerConsumerLogicComponent>
{
    public DevicePowerState CurrentPowerState { get; set; }
}
