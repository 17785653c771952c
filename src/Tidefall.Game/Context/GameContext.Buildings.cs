using Tidefall.Game.Buildings.Electricity.Network;

namespace Tidefall.Game.Context;

// The loaded level's building registries.
public sealed partial class GameContext
{
    private ElectricityManager? _electricity;

    /// <summary>The loaded level's electricity registry: none outside a level, nor in a level without building scripts.</summary>
    public ElectricityManager? Electricity => _electricity;

    internal void Attach(ElectricityManager electricity) => _electricity = electricity;

    internal void Detach(ElectricityManager electricity) => Clear(ref _electricity, electricity);
}
