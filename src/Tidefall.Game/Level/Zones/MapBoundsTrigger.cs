using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Level.Zones;

/// <summary>The trigger at the map's edge; its contacts change nothing.</summary>
public sealed class MapBoundsTrigger : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
    }
}
