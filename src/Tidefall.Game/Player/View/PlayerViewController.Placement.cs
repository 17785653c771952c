using System.Numerics;
using Tidefall.Game.Buildings;

namespace Tidefall.Game.Player.View;

public sealed partial class PlayerViewController : IPlacementView
{
    /// <summary>Where a ghost with nothing to snap to waits: the carry point, else the player itself.</summary>
    public Vector3 CarryPoint => WorldInteraction?.CarryObjectPoint?.Transform.Position ?? Transform.Position;
}
