using Tidefall.Host.Objects;

namespace Tidefall.Game.Vehicles.GasStations;

/// <summary>Marks the collider of a gas station's area.</summary>
public sealed class GasStationZoneController : Component;
