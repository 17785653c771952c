using System.Numerics;
using Tidefall.Game.Level.Space;

namespace Tidefall.Game.Level.Zones;

/// <summary>One 100 m cell of a location's area; it joins the space cluster at its position, if there is one.</summary>
public sealed class LocationZoneCell : IClusterMember
{
    private readonly ZoneTrigger _zone;
    private readonly Vector3 _position;

    public LocationZoneCell(ZoneTrigger zone, Vector3 position, GameSpaceManager space)
    {
        _zone = zone;
        _position = position;
        space.GetClusterAt(position)?.AddMember(this);
    }

    public void OnClusterActivated() => _zone.OnCellActivated(this);

    public void OnClusterDeactivated() => _zone.OnCellDeactivated(this);

    public void ClusterUpdate(float dt)
    {
    }

    public Vector3 GetPosition() => _position;
}
