using System.Numerics;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Buildings;

/// <summary>What placing needs of the player: the aiming rays of the view and the point the player carries things at.</summary>
public interface IPlacementView
{
    /// <summary>A ray through a viewport point (0 to 1 from the bottom left), the player's own collider off while it runs.</summary>
    bool RaycastFromViewport(Vector3 viewportPoint, out RaycastHit hit, float distance, bool ignoreTriggers);

    Vector3 CarryPoint { get; }
}
