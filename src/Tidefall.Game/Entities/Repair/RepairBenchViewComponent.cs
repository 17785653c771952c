using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Entities.Repair;

/// <summary>The repair bench's view part marker; its panel (a later view) finds the bench through it.</summary>
public sealed class RepairBenchViewComponent : EntityViewComponent;
