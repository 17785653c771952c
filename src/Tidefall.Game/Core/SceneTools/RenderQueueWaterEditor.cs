using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>Keeps the shared material of its object's renderer in a fixed render queue, so water draws in order.</summary>
public sealed class RenderQueueWaterEditor : Component, IFrameUpdate
{
    public int RenderQueueIndex { get; set; } = 2800;

    public void OnFrame()
    {
        if (GetComponent<MeshRenderer>()?.SharedMaterial is { } material) material.RenderQueue = RenderQueueIndex;
    }
}
