namespace Tidefall.Game.World.Global;

/// <summary>A boat of the world.</summary>
public sealed class GlobalBoatEntity(GlobalWorldController owner) : GlobalVehicleEntity(owner);
