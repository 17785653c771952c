using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Tests.Physics;

/// <summary>Objects switched off and on again, as pooled ones are: colliders and renderers must come back where they are now.</summary>
[Collection(EngineCollection.Name)]
public sealed class PooledColliderTests
{
    private static float? HitDistance(PhysicsFixture f, Vector3 origin) =>
        f.World.Raycast(origin, Vector3.UnitZ, out var hit, 100) ? hit.Distance : null;

    [Theory]
    [InlineData(false, false, 9f)]
    [InlineData(true, false, 19f)]
    [InlineData(false, true, 8f)]
    public void A_collider_enabled_again_stands_at_its_new_place_with_its_new_shape(bool moved, bool resized, float expected)
    {
        using var f = new PhysicsFixture();
        var box = f.Box("b", new Vector3(0, 0, 10), new Vector3(2));
        box.SceneObject.SetActive(false);
        Assert.Null(HitDistance(f, Vector3.Zero));
        if (moved) box.Transform.Position = new Vector3(0, 0, 20);
        if (resized) box.Size = new Vector3(4);
        box.SceneObject.SetActive(true);
        Assert.Equal(expected, HitDistance(f, Vector3.Zero)!.Value, 3);
    }

    [Fact]
    public void A_collider_destroyed_while_off_leaves_no_body_and_one_switched_often_stays_single()
    {
        using var f = new PhysicsFixture();
        var gone = f.Box("gone", new Vector3(0, 0, 10), new Vector3(2));
        gone.SceneObject.SetActive(false);
        gone.SceneObject.Destroy();
        f.Host.Step();
        var box = f.Box("box", new Vector3(0, 0, 12), new Vector3(2));
        for (var i = 0; i < 3; i++)
        {
            box.SceneObject.SetActive(false);
            box.SceneObject.SetActive(true);
        }
        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100));
        Assert.Equal((box, 11f), (hit.Collider as BoxCollider, MathF.Round(hit.Distance, 3)));
        Assert.Single(f.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100));
    }

    [Fact]
    public void Renderers_leave_the_enabled_list_in_any_order_and_each_is_listed_once()
    {
        using var f = new PhysicsFixture();
        var renderers = Enumerable.Range(0, 5).Select(i => new SceneObject(f.Engine, "r" + i).AddComponent<MeshRenderer>()).ToList();
        renderers[1].SceneObject.SetActive(false);
        renderers[4].SceneObject.SetActive(false);
        renderers[0].Enabled = false;
        renderers[4].SceneObject.SetActive(true);
        renderers[1].SceneObject.SetActive(true);
        renderers[1].SceneObject.SetActive(false);
        Assert.Equal(["r2", "r3", "r4"], MeshRenderer.All.Select(r => r.SceneObject.Name).Order());
    }
}
