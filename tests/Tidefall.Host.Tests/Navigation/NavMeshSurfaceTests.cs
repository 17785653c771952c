/*
 * Bakes a surface component over a physics floor and queries the result through the navigation
 * system. The floor is larger than the surface's box, which lets the test tell baked ground from
 * ground that is merely there. Removing the surfaces must then make a query that succeeded before
 * fail.
 */
using System.Numerics;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Platform;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Navigation;

public sealed class NavMeshSurfaceTests
{
    [Fact]
    public void A_level_surface_bakes_its_box_with_its_area_and_leaves_the_queries_when_removed()
    {
        using var host = HeadlessHost.Create();
        HostServices.Install(host.Engine);
        var floor = new SceneObject(host.Engine, "floor");
        // The box is 1 m thick, so a centre at -0.5 puts its top at y = 0, where the queries look.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30, 1, 30);
        var zone = new SceneObject(host.Engine, "zone");
        var surface = zone.AddComponent<NavMeshSurface>();
        surface.Size = new Vector3(20, 10, 20);
        host.Step(2);
        var nav = NavigationSystem.Install(host.Engine);

        Assert.Equal(1, NavMeshSurface.BakeAll(host.Engine));

        Assert.True(nav.SamplePosition(new Vector3(5, 0, 5), out var hit, 1, 1 << NavAreas.Walkable));
        Assert.Equal(NavAreas.Walkable, hit.Area);
        // The floor reaches x = 15 but the surface's box ends at x = 10, too far for a 1 m radius.
        Assert.False(nav.SamplePosition(new Vector3(14, 0, 0), out _, 1, NavAreas.AllAreas));
        var cells = new List<Vector3>();
        surface.Data!.CollectWalkableCells(new Vector3(0, 0, 0), 1, cells);
        Assert.NotEmpty(cells);
        // The radius is measured on the ground plane, so height is left out.
        Assert.All(cells, c => Assert.True(new Vector2(c.X, c.Z).Length() <= 1));

        NavMeshSurface.RemoveAll(host.Engine);
        Assert.False(nav.SamplePosition(new Vector3(5, 0, 5), out _, 1, NavAreas.AllAreas));
        Assert.Null(surface.Data);
    }
}
