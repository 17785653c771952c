using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>Marks where the engine sits in a car's view.</summary>
public sealed class GasEngineViewComponent : EntityViewComponent;
