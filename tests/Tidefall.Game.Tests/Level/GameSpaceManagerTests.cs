/*
 * Checks how a map is cut into square clusters of 100 units and which of them are active around
 * the player. Make feeds map bounds to a new manager and hands it the player's transform; moving
 * that transform and calling Tick then drives activation. Cluster centres are pairs of integers
 * whose Y is the world Z axis.
 */
using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Level.Space;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Level;

public sealed class GameSpaceManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly SceneObject _player;

    public GameSpaceManagerTests() => _player = new SceneObject(_host.Engine, "Player");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Counts activation calls at a fixed position, so a test can tell a repeated activation from a
    /// single one.
    /// </summary>
    private sealed class Member(Vector3 position) : IClusterMember
    {
        public int Activated;
        public int Deactivated;

        public void OnClusterActivated() => Activated++;

        public void OnClusterDeactivated() => Deactivated++;

        public void ClusterUpdate(float dt)
        {
        }

        public Vector3 GetPosition() => position;
    }

    private GameSpaceManager Make(float cx, float cz, float width, float height)
    {
        var scene = new SceneData(JsonNode.Parse(
            $$"""{ "SceneName": "S", "MapBounds": { "center_x": {{cx}}, "center_y": {{cz}}, "width": {{width}}, "height": {{height}} } }"""));
        var manager = GameSpaceManager.Create(new SceneObject(_host.Engine, "LevelManager").Transform);
        manager.Init(scene, _player.Transform);
        return manager;
    }

    /// <summary>
    /// A set of centres, so assertions do not depend on the order in which clusters are listed.
    /// </summary>
    private static HashSet<(int, int)> Active(GameSpaceManager m) => [.. m.GetActiveClusters().Select(c => (c.Center.X, c.Center.Y))];

    /// <summary>
    /// Half of 750 holds three whole clusters, giving six columns that span -300 to 300 and leave
    /// 75 units uncovered on each side. Half of 400 holds exactly two, giving four rows.
    /// </summary>
    [Fact]
    public void A_750_by_400_map_gives_six_columns_and_four_rows_on_the_lookup_grid()
    {
        var m = Make(0, 0, 750, 400);
        Assert.Equal(24, m.AllClusters.Count);
        Assert.Equal([-250, -150, -50, 50, 150, 250], m.AllClusters.Select(c => c.Center.X).Distinct().Order());
        Assert.Equal([-150, -50, 50, 150], m.AllClusters.Select(c => c.Center.Y).Distinct().Order());
        // The probe sits 10 units off centre on both axes, so the lookup has to round to the
        // cluster's key.
        Assert.All(m.AllClusters, c => Assert.Same(c, m.GetClusterAt(new Vector3(c.Center.X + 10, 0, c.Center.Y - 10))));
        Assert.All(m.AllClusters, c => Assert.False(c.IsActive));
    }

    /// <summary>
    /// Division truncates toward zero and then moves half a cluster outward. So -100 belongs to
    /// -150, where rounding down would give -50, and 0 counts as positive. The height of 7 plays no
    /// part.
    /// </summary>
    [Theory]
    [InlineData(-30f, -50)]
    [InlineData(0f, 50)]
    [InlineData(149.9f, 150)]
    [InlineData(-100f, -150)]
    [InlineData(-150.5f, -150)]
    [InlineData(-250.5f, -250)]
    public void Cluster_keys_round_toward_the_centre_of_the_square_for_either_sign(float x, int key)
    {
        Assert.Equal(new IntVector2(key, key), GameSpaceManager.KeyOf(new Vector3(x, 7, x)));
    }

    [Fact]
    public void A_map_narrower_than_two_clusters_has_none_and_activates_nothing()
    {
        // Half of 199 is 99.5, less than one cluster, so there are no columns and the sufficient
        // height of 400 does not help.
        var m = Make(0, 0, 199, 400);
        m.Tick(0.1f);
        Assert.Empty(m.AllClusters);
        Assert.Null(m.GetClusterAt(Vector3.Zero));
        Assert.Empty(m.GetActiveClusters());
    }

    [Fact]
    public void A_point_on_a_border_is_in_neither_neighbour()
    {
        // The squares centred on -50 and 50 meet at x = 0, and containment excludes the edge
        // itself.
        var m = Make(0, 0, 400, 400);
        var left = m.GetClusterAt(new Vector3(-50, 0, 50))!;
        var right = m.GetClusterAt(new Vector3(50, 0, 50))!;
        Assert.False(left.Contains(new Vector3(0, 0, 50)));
        Assert.False(right.Contains(new Vector3(0, 0, 50)));
        Assert.False(GameSpaceManager.IsInCluster(null, Vector3.Zero));
    }

    [Fact]
    public void The_block_around_the_player_follows_every_three_seconds_and_the_draw_distance_at_once()
    {
        // The player at (10, 10) is in cluster (50, 50). The starting block of three by three
        // reaches x = 150, which holds the near member but not the far one at 250.
        var m = Make(0, 0, 800, 800);
        var near = new Member(new Vector3(110, 0, 10));
        var far = new Member(new Vector3(260, 0, 10));
        m.GetClusterAt(near.GetPosition())!.AddMember(near);
        m.GetClusterAt(far.GetPosition())!.AddMember(far);
        _player.Transform.Position = new Vector3(10, 0, 10);
        // The first tick activates the block at once, without waiting for the three seconds.
        m.Tick(0.1f);
        Assert.Equal(9, m.GetActiveClusters().Count);
        Assert.Contains((150, 50), Active(m));
        Assert.Equal((1, 0), (near.Activated, far.Activated));
        // The larger distance widens the block to five by five, reaching 250, and takes effect
        // without a tick.
        m.SetDrawDistance(0.6f);
        Assert.Equal(25, m.GetActiveClusters().Count);
        Assert.Equal(1, far.Activated);
        m.SetDrawDistance(0.5f);
        Assert.Equal(9, m.GetActiveClusters().Count);
        Assert.Equal(1, far.Deactivated);
        _player.Transform.Position = new Vector3(210, 0, 10);
        // One second is short of the interval, so the old block stays; the next two seconds
        // complete it and the far member is activated again.
        m.Tick(1f);
        Assert.DoesNotContain((250, 50), Active(m));
        m.Tick(2f);
        Assert.Contains((250, 50), Active(m));
        Assert.Equal(2, far.Activated);
        // Off the grid the last block stays active.
        _player.Transform.Position = new Vector3(5000, 0, 0);
        m.Tick(3f);
        Assert.Equal(9, m.GetActiveClusters().Count);
    }
}
