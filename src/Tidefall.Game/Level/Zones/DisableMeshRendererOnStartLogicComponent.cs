using Tidefall.Game.Entities.Components;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Level.Zones;

/// <summary>Hides a mesh that only marks an area for the level's author.</summary>
public sealed class DisableMeshRendererOnStartLogicComponent : EntityLogicComponent
{
    protected override void Init()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Enabled = false;
    }
}
