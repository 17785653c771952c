using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The oven keeps nothing of its own: its switch, consumer and conversion save their own records.</summary>
public sealed class ElectricOvenDataComponent : EntityDataComponent;
