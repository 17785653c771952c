/*
 * Binds the shared hub data to fuel tanks, adding no state.
 */
namespace Tidefall.Game.Buildings.Electricity.Parts;

public sealed class FuelTanksHubDataComponent : PowerHubDataComponent<FuelTankLogicComponent>;
