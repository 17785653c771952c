using Tidefall.Game.World.Travel;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.World.Map;

/// <summary>An island on the map. Its box collider's width is the island's width on the map, which sets the scale.</summary>
public sealed class GlobalMapPlaceView : Component
{
    /// <summary>Half the island's extent on the map, across; the map panel sizes its border markers by it.</summary>
    public float PlaceHalfWidth { get; set; }

    public float PlaceHalfHeight { get; set; }

    public GlobalMapPlace? Place { get; private set; }

    public BoxCollider? Collider => GetComponent<BoxCollider>();

    public void Init(GlobalMapPlace place) => Place = place;
}
