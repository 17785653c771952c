using System.Numerics;
using Tidefall.Host.Physics;

namespace Tidefall.Host.Navigation;

/// <summary>
/// Feeds the physics world's solid colliders into navigation bakes: boxes as boxes, meshes as meshes, other shapes
/// as their bounds. Terrain, triggers, moving bodies and characters are left out (terrain comes in on its own).
/// </summary>
public sealed class PhysicsNavSources(PhysicsWorld world) : INavSourceProvider
{
    private readonly List<Collider> _found = [];

    /// <inheritdoc/>
    public void CollectSources(NavBounds bounds, int layerMask, int defaultArea, List<NavBuildSource> results)
    {
        _found.Clear();
        world.OverlapBox(bounds.Center, bounds.Size * 0.5f, Quaternion.Identity, _found, layerMask, QueryTriggerInteraction.Ignore);
        foreach (var c in _found)
        {
            if (c is TerrainCollider or CharacterController || c.IsTrigger) continue;
            if (c.AttachedRigidbody is { IsKinematic: false }) continue;
            var owner = c.SceneObject;
            switch (c)
            {
                case BoxCollider box:
                    var m = Matrix4x4.CreateTranslation(box.Center) * box.Transform.LocalToWorldMatrix;
                    results.Add(NavBuildSource.Box(m, box.Size, defaultArea, owner));
                    break;
                case MeshCollider { Vertices.Length: > 0 } mesh:
                    results.Add(NavBuildSource.Mesh(mesh.Vertices, mesh.Indices, mesh.Transform.LocalToWorldMatrix, defaultArea, owner));
                    break;
                default:
                    var b = c.Bounds;
                    results.Add(NavBuildSource.Box(Matrix4x4.CreateTranslation(b.Center), b.Size, defaultArea, owner));
                    break;
            }
        }
    }
}
