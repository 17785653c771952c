/*
 * Gives the switches hub its own data type, adding no members.
 */
namespace Tidefall.Game.Buildings.Electricity.Parts;

public sealed class PowerSwitchesHubDataComponent : PowerHubDataComponent<PowerSwitchLogicComponent>;
