using Tidefall.Host.Navigation;

namespace Tidefall.Game.Creatures.Movement;

/// <summary>Bounds inside which a navigation surface exists, so a mover may plan with its agent there.</summary>
public interface INavBoundsProvider
{
    NavBounds GetBounds();
}
