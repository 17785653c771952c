using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Map;

/// <summary>An explored animal zone on the map, placed once when the zone is explored or restored.</summary>
public sealed class GlobalMapAnimalsZoneView : Component
{
    public GlobalMapView? MapView { get; private set; }

    public void Init(GlobalMapView mapView) => MapView = mapView;
}
