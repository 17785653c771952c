/*
 * Follows the navigation surface that is baked around a moving player: when its box moves, what
 * triggers a new bake, what goes into it and how it is taken down. Builder creates one and waits
 * for its first bake, so tests start from generation 1 and read later bakes as increases of that
 * number. Run steps the host and ticks the builder together, because its timers advance only
 * through Tick. Colliders meant for the first bake must therefore be in the physics world before
 * Builder is called.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Game.Creatures.Navigation;
using Tidefall.Game.World.Water;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Creatures.Navigation;

public sealed class LocalNavMeshBuilderTests : IDisposable
{
    private const float Dt = 1f / 60f;

    private readonly CreatureBed _bed = new();
    private readonly SceneObject _player;

    public LocalNavMeshBuilderTests()
    {
        _player = new SceneObject(_bed.Host.Engine, "player");
        _player.Transform.Position = new Vector3(10, 3, 10);
    }

    public void Dispose() => _bed.Dispose();

    private LocalNavMeshBuilder Builder()
    {
        var builder = LocalNavMeshBuilder.Create(_player.Transform)!;
        // A bake is installed some time after it is asked for, so the host is run until it
        // arrives.
        Assert.True(_bed.Host.WaitFor(() => Generation(builder) == 1), "the first bake did not install");
        return builder;
    }

    private static int Generation(LocalNavMeshBuilder builder) => builder.Baker!.MeshData!.InstalledGeneration;

    private void Run(LocalNavMeshBuilder builder, float seconds) =>
        _bed.Host.Step((int)MathF.Round(seconds / Dt), Dt, () => builder.Tick(Dt));

    /// <summary>
    /// The quotient by 50 is cut towards zero and 25 is then added away from zero. So 49.9 gives 0
    /// + 25, 50 gives 50 + 25, -10 gives 0 - 25 and -50 gives -50 - 25.
    /// </summary>
    [Theory]
    [InlineData(0f, 25f)]
    [InlineData(10f, 25f)]
    [InlineData(49.9f, 25f)]
    [InlineData(50f, 75f)]
    [InlineData(-10f, -25f)]
    [InlineData(-50f, -75f)]
    public void Points_snap_to_the_middle_of_their_50_metre_cell(float v, float snapped) =>
        Assert.Equal(new Vector3(snapped), LocalNavMeshBuilder.SnapToGrid(new Vector3(v)));

    [Fact]
    public void The_box_moves_only_once_the_player_is_50_metres_from_its_centre()
    {
        var builder = Builder();
        Assert.Equal(new Vector3(25, 25, 25), builder.GetBounds().Center);
        Assert.Equal(new Vector3(150), builder.GetBounds().Size);

        // x = 60 is already in the next cell, but the player is only about 44 m from the centre,
        // so the box stays. At x = 80 the distance is about 61 m and the centre snaps to 75. The
        // gap prevents bakes at each crossing of a cell border.
        _player.Transform.Position = new Vector3(60, 3, 10);
        Run(builder, 1.1f);
        Assert.Equal(new Vector3(25, 25, 25), builder.GetBounds().Center);
        Assert.Equal(1, Generation(builder));

        _player.Transform.Position = new Vector3(80, 3, 10);
        Run(builder, 1.1f);
        Assert.Equal(new Vector3(75, 25, 25), builder.GetBounds().Center);
        Assert.True(_bed.Host.WaitFor(() => Generation(builder) == 2));
        Assert.Equal(builder.GetBounds(), builder.Baker!.MeshData!.Bounds);
    }

    /// <summary>
    /// The box reaches from -50 to 100 along x, so 30 is inside and 500 is outside.
    /// </summary>
    [Theory]
    [InlineData(30f, 1)]
    [InlineData(500f, 0)]
    public void A_change_inside_the_box_bakes_once_a_tenth_of_a_second_later_and_one_outside_never(float x, int bakes)
    {
        var builder = Builder();
        GameContext.Current.Events.Publish(new EnvironmentChangedMessage(new Vector3(x, 3, 10)));

        Run(builder, 0.05f);
        // After 0.05 s the delay of a tenth of a second is still running, so no new bake may be
        // installed yet.
        Assert.Equal(1, Generation(builder));
        Run(builder, 0.5f);
        Assert.Equal(1 + bakes, Generation(builder));
    }

    [Fact]
    public void Triggers_carving_obstacles_and_agents_are_left_out_of_the_bake()
    {
        var builder = Builder();
        var kept = Box("crate", new Vector3(20, 0.5f, 20));
        Box("trigger", new Vector3(22, 0.5f, 20)).IsTrigger = true;
        Box("door", new Vector3(24, 0.5f, 20)).SceneObject.AddComponent<NavMeshObstacle>().Carving = true;
        Box("creature", new Vector3(26, 0.5f, 20)).SceneObject.AddComponent<NavMeshAgent>();
        // The colliders need to join the physics world before the bake gathers its sources from
        // there.
        _bed.Host.Step(2, Dt);

        builder.Baker!.BakeNow(builder.GetBounds());

        // Sources without an owner are dropped before comparing, which leaves only those that came
        // from scene objects.
        Assert.Equal([kept.SceneObject], builder.Baker.Sources.Select(s => s.Owner).Where(o => o != null));
    }

    [Fact]
    public void Ground_under_water_is_not_walked_on_so_a_target_there_cannot_be_sampled()
    {
        Box("floor", new Vector3(20, -0.5f, 20)).Size = new Vector3(40, 1, 40);
        // The sea covers x from 25 to 35 and reaches 2 m above and below the floor's top. The
        // point at 30 is 5 m from dry ground, so a search of 0.5 m cannot slip out to it.
        var sea = Box("sea", new Vector3(30, 0, 20));
        sea.Size = new Vector3(10, 4, 40);
        sea.IsTrigger = true;
        sea.SceneObject.AddComponent<WaterVolumeLogicComponent>();
        _bed.Host.Step(2, Dt);
        var builder = Builder();
        var mask = 1 << NavAreas.RuntimeBake;

        Assert.True(CharacterAndNavMeshAgent.SamplePosition(new Vector3(15, 0, 20), out _, 0.5f, mask));
        Assert.False(CharacterAndNavMeshAgent.SamplePosition(new Vector3(30, 0, 20), out var at, 0.5f, mask));
        // A failed sample hands back the position that was asked for, so callers must look at the
        // result and not at the point.
        Assert.Equal(new Vector3(30, 0, 20), at);
        Assert.NotNull(builder.Baker);
    }

    [Fact]
    public void A_re_centre_and_a_change_a_moment_apart_leave_the_newest_box_installed()
    {
        var builder = Builder();
        _player.Transform.Position = new Vector3(80, 3, 10);
        Run(builder, 1.1f);
        // The change lies inside both the old box and the new one, so it counts whichever is
        // installed. It follows the re-centre as generation 3 and must be baked with the moved
        // box.
        GameContext.Current.Events.Publish(new EnvironmentChangedMessage(new Vector3(80, 3, 10)));
        Run(builder, 0.05f);

        Assert.True(_bed.Host.WaitFor(() => Generation(builder) == 3), $"installed {Generation(builder)}");
        Assert.Equal(new Vector3(75, 25, 25), builder.Baker!.MeshData!.Bounds.Center);
    }

    [Fact]
    public void Disposing_takes_the_surface_out_of_the_queries_and_destroys_the_builder()
    {
        var builder = Builder();
        // The data is fetched before disposal so that its absence can be checked afterwards.
        var data = builder.Baker!.MeshData!;
        Assert.Contains(data, NavigationSystem.Install(_bed.Host.Engine).Data);

        builder.Dispose();
        BoxNavMeshBaker.ResetStatics();
        // The step gives the host a frame in which to finish the destruction before IsAlive is
        // read.
        _bed.Host.Step(1, Dt);

        Assert.DoesNotContain(data, NavigationSystem.Install(_bed.Host.Engine).Data);
        Assert.False(builder.IsAlive);
        Assert.Empty(_bed.Errors);
    }

    private BoxCollider Box(string name, Vector3 at)
    {
        var o = new SceneObject(_bed.Host.Engine, name);
        o.Transform.Position = at;
        return o.AddComponent<BoxCollider>();
    }
}
