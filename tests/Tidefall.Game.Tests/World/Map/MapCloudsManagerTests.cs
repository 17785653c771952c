/*
 * Checks the clouds that drift over the open map, from their first placement to release and reuse.
 * Each case sets the map up through Clouds, which initialises and opens it, and then ticks the
 * manager by hand. The random source is seeded in the constructor so that every run places the
 * clouds alike.
 */
using System.Numerics;
using Tidefall.Game.World.Map;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Tests.World.Map;

public sealed class MapCloudsManagerTests : IDisposable
{
    private readonly MapWorldFixture _t = new();

    public MapCloudsManagerTests() => GameRandom.Seed(7);

    public void Dispose() => _t.Dispose();

    private MapCloudsManager Clouds()
    {
        _t.Map.Init(_t.World);
        _t.Map.Open();
        return _t.Map.Clouds!;
    }

    [Fact]
    public void The_set_up_widens_the_camera_box_and_leaves_five_clouds_in_use_at_the_upwind_edge()
    {
        var clouds = Clouds();
        var b = clouds.CloudBounds;
        // The camera's reach of 50 on x and z is widened by 10 on each side, while the height
        // range is left as 25 to 30.
        Assert.Equal((-60f, 60f, 25f, 30f, -60f, 60f), (b.MinX, b.MaxX, b.MinY, b.MaxY, b.MinZ, b.MaxZ));
        // The radius is the distance from the centre to a corner of the box: 60 times the root of
        // 2, about 84.85.
        Assert.Equal(84.8528f, clouds.SpawnRadius, 3);
        Assert.Equal(-clouds.SpawnRadius, clouds.Transform.LocalPosition.Z, 4);
        Assert.Equal(5, clouds.Clouds.Count);
        Assert.All(clouds.Clouds, c =>
        {
            Assert.False(c.IsFree);
            Assert.Equal(-60f, c.Transform.LocalPosition.Z);
            Assert.InRange(c.Transform.LocalPosition.Y, 15f, 29f);
            Assert.Equal(30, c.SceneObject.Layer);
        });
    }

    [Fact]
    public void Clouds_drift_with_the_wind_are_released_past_the_box_and_reused_so_at_most_eleven_are_made()
    {
        var clouds = Clouds();
        var first = clouds.Clouds[0];
        var z = first.Transform.LocalPosition.Z;
        clouds.Tick(0.5f);
        Assert.Equal(z + 0.5f, first.Transform.LocalPosition.Z, 4);

        // At 1 unit a second the 120 unit crossing takes about 480 steps of 0.25. The counter is
        // shared by both loops and ends them if a cloud is never released or reused.
        var ticks = 0;
        while (!first.IsFree && ticks++ < 1000) clouds.Tick(0.25f);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, first.Transform.Position);
        while (first.IsFree && ticks++ < 1000) clouds.Tick(0.25f);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(-60f, first.Transform.LocalPosition.Z);
        Assert.Equal(clouds.PoolCount + 1, clouds.Clouds.Count);
    }

    [Fact]
    public void Closed_the_clouds_stand_still_and_keep_their_places_for_the_next_open()
    {
        var clouds = Clouds();
        _t.Map.Close();
        // ToList takes a snapshot; a lazy query would read the positions after the ticks and
        // compare them with themselves.
        var before = clouds.Clouds.Select(c => c.Transform.LocalPosition).ToList();
        _t.Map.Tick(5f);
        clouds.Tick(5f);
        Assert.Equal(before, clouds.Clouds.Select(c => c.Transform.LocalPosition));
        _t.Map.Open();
        Assert.True(clouds.CloudsRoot!.ActiveSelf);
    }

    [Fact]
    public void Without_a_camera_the_box_is_empty_and_every_cloud_goes_at_its_first_drift_step()
    {
        var clouds = _t.Map.GetComponentInChildren<MapCloudsManager>(true)!;
        // The camera is removed before Init, which works out the box. The box then has no size, so
        // the smallest drift carries a cloud out of it.
        clouds.CameraController = null;
        Clouds();
        Assert.Equal(0f, clouds.SpawnRadius);
        clouds.Tick(0.1f);
        Assert.All(clouds.Clouds, c => Assert.True(c.IsFree));
    }
}
