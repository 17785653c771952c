namespace Tidefall.Game.World.Global;

/// <summary>A car of the world.</summary>
public sealed class GlobalCarEntity(GlobalWorldController owner) : GlobalVehicleEntity(owner);
