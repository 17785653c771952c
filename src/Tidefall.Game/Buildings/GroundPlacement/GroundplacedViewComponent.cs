using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.GroundPlacement;

/// <summary>Marks the view part of a ground-placed object.</summary>
public sealed class GroundplacedViewComponent : EntityViewComponent;
