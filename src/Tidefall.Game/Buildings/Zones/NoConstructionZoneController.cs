using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Buildings.Zones;

/// <summary>Marks an area where nothing may be built; its collider gives the shape. Invisible in play.</summary>
public sealed class NoConstructionZoneController : Component
{
    protected override void OnCreated()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
    }
}
