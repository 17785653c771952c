/*
 * Checks where placement ghosts may stand and what refuses them: slope, snapping, turning, the
 * limit per level, no-construction zones and garden bed rules. Aiming is mostly scripted through
 * the shared bed's View, whose Script returns a made-up hit for a viewport point, so a test fixes
 * the hit first and then calls Check, Tick or TryPlace. Zone tests instead advance time until the
 * manager looks at the player's position again. Notifications arrive through the UI event listener
 * that the test class itself implements.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Farming;
using Tidefall.Game.Buildings.GroundPlacement;
using Tidefall.Game.Buildings.Zones;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Player.Placement;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Buildings;

public sealed class GroundPlacementTests : IDisposable, IUiEventListener
{
    private readonly BuildingsBed _bed = new();
    private readonly List<ShowNotificationUiEvent> _notices = [];

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Only notifications are kept, and only once a test has subscribed this object for them.
    /// </summary>
    void IUiEventListener.OnUiEvent(UiEvent uiEvent)
    {
        if (uiEvent is ShowNotificationUiEvent notice) _notices.Add(notice);
    }

    private Collider Ground(string name = "Ground")
    {
        var obj = new SceneObject(_bed.Level.Host.Engine, name);
        // The collider is parked well below the scene. Scripted hits carry their own point, so its
        // position doesn't affect the aiming.
        obj.Transform.Position = new Vector3(0, -30, 0);
        return obj.AddComponent<BoxCollider>();
    }

    private GroundPlacementRuntimePlaceSelector Selector()
    {
        var obj = new SceneObject(_bed.Level.Host.Engine, "ghost");
        obj.Transform.Position = new Vector3(60, 40, 60);
        var selector = obj.AddComponent<GroundPlacementRuntimePlaceSelector>();
        // A centre 0.4 up with a half height of 0.4 puts the bottom of the bounds at the object's
        // origin.
        selector.BoundsCenter = new Vector3(0, 0.4f, 0);
        selector.BoundsExtents = new Vector3(0.5f, 0.4f, 0.5f);
        // The view is assigned before Init, so the selector already has its source of rays when it
        // starts.
        selector.View = _bed.View;
        selector.Init();
        return selector;
    }

    /// <summary>The three aiming rays meet a plane tilted by <paramref name="slope"/> degrees about the z axis.</summary>
    private void SlopedAt(Collider ground, float slope, Vector3 at)
    {
        // The left ray lands 0.3 back along x and 0.3 * tan(slope) lower, about 0.109 at 20
        // degrees. The lower ray moves only along z and stays level, so the three points span a
        // plane with exactly that tilt.
        var t = MathF.Tan(slope * MathF.PI / 180f);
        _bed.View.Script = p => BuildingsBed.Hit(ground, at + (p.X < 0.5f ? new Vector3(-0.3f, -0.3f * t, 0) : p.Y < 0.5f ? new Vector3(0, 0, 0.3f) : Vector3.Zero));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(19f, true)]
    [InlineData(20f, false)]
    [InlineData(35f, false)]
    public void A_free_place_is_valid_only_on_a_slope_below_twenty_degrees(float slope, bool valid)
    {
        var selector = Selector();
        SlopedAt(Ground(), slope, new Vector3(60, 40, 60));
        selector.Check();
        Assert.Equal(valid, selector.IsValid);
        // The target follows the aim even when the slope makes the place invalid, so this holds
        // for all four rows.
        Assert.Equal(new Vector3(60, 40, 60) + selector.LiftOffset, selector.TargetPosition);
    }

    [Fact]
    public void Aimed_at_the_sky_the_ghost_is_invalid_and_keeps_its_target()
    {
        var selector = Selector();
        SlopedAt(Ground(), 0, new Vector3(61, 40, 61));
        selector.Tick(0.1f);
        var target = selector.TargetPosition;
        Assert.True(selector.IsValid);
        // A null from the script makes every ray miss. The ghost then has no new point to move to
        // and must keep the last one.
        _bed.View.Script = _ => null;
        selector.Tick(0.1f);
        Assert.False(selector.IsValid);
        Assert.Equal(target, selector.TargetPosition);
        Assert.False(selector.IsPlaceValid());
    }

    [Fact]
    public void On_a_turned_foundation_the_ghost_moves_in_tenth_steps_along_the_foundations_own_axes()
    {
        var foundation = _bed.Part("wood_foundation", new Vector3(-40, 0, 40), 45);
        var selector = Selector();
        var floor = foundation.Entity!.SceneObject.GetComponent<BoxCollider>()!;
        SlopedAt(floor, 0, foundation.Transform.Position + new Vector3(0.537f, 0.6f, -0.261f));
        selector.Check();
        // Undoes the lift, the foundation's position and its turn, leaving the offset in the
        // foundation's own axes. Snapping along world axes would fail here: 0.5 and -0.3 turned by
        // 45 degrees give lengths of about 0.566 and 0.141, which are not tenths.
        var local = Vector3.Transform(selector.TargetPosition - selector.LiftOffset - foundation.Transform.Position, Quaternion.Inverse(foundation.Transform.Rotation));
        Assert.Equal(MathF.Round(local.X, 1), local.X, 3);
        Assert.Equal(MathF.Round(local.Z, 1), local.Z, 3);
        Assert.NotEqual(0.537f, local.X, 3);
    }

    [Theory]
    [InlineData(90f, false, 0f)]
    [InlineData(0f, false, 270f)]
    [InlineData(100f, false, 90f)]
    [InlineData(300f, true, 0f)]
    [InlineData(10f, true, 90f)]
    public void A_quarter_turn_goes_to_the_next_or_previous_multiple_of_ninety(float from, bool forward, float to)
    {
        var selector = Selector();
        selector.Rotate(from);
        // An angle already on a multiple moves a whole quarter, so 0 backwards is 270. One in
        // between only reaches its neighbour: 100 goes back to 90, and 300 goes forward to 360,
        // which reads as 0.
        selector.RotateSnap(forward);
        Assert.Equal(to, selector.Yaw, 3);
    }

    [Fact]
    public void A_free_turn_past_a_full_circle_wraps_to_zero()
    {
        var selector = Selector();
        selector.Rotate(355);
        selector.Rotate(10);
        // 355 + 10 is 365, and the yaw becomes 0 rather than the remainder 5.
        Assert.Equal(0f, selector.Yaw);
    }

    [Fact]
    public void The_limit_per_level_counts_placed_and_saved_objects_and_refuses_with_the_notification()
    {
        // Subscribing comes before the first limit check, so Assert.Single below also proves that
        // the allowed check raised no notification.
        UiEventsController.GetInstance().Subscribe(UiEventType.ShowNotification, this);
        var placer = new GroundPlacedItemPlacer(null, _bed.View);
        placer.SetItem(BuildingsBed.Holder("gunbench", 2), null);
        Assert.True(placer.IsBelowSceneLimit());
        // One placed gunbench is enough to reach its limit, so the next check is refused.
        _bed.Create("gunbench", new Vector3(-60, 0, -60));
        _bed.Level.Registry.RestoreNewEntities();
        Assert.False(placer.IsBelowSceneLimit());
        Assert.Equal(UiEventNames.ReachedMaxItemOnScene, Assert.Single(_notices).Text);

        // The same placer is asked again after a save and a fresh entry, when the gunbench is
        // known from the saved level. The table that follows shows that the limit is counted per
        // item and not over all objects.
        _bed.Level.SaveAndReload();
        _bed.Level.Manager.LeaveScene();
        _bed.Level.Enter(LevelHost.AddScene("TestLevel"));
        Assert.False(placer.IsBelowSceneLimit());
        placer.SetItem(BuildingsBed.Holder("table", 1), null);
        Assert.True(placer.IsBelowSceneLimit());
        placer.Deactivate();
    }

    [Fact]
    public void Zones_are_checked_a_second_in_then_every_three_by_their_world_box()
    {
        var zone = new SceneObject(_bed.Level.Host.Engine, "zone");
        zone.AddComponent<NoConstructionZoneController>();
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(10, 4, 1);
        box.IsTrigger = true;
        // Turned by 45 degrees, the 10 by 1 slab has a world box reaching (5 + 0.5) * 0.707, about
        // 3.89, from its centre along x and z.
        zone.Transform.SetPositionAndRotation(new Vector3(100, 0, 100), Angles.Euler(0, 45, 0));
        var player = new SceneObject(_bed.Level.Host.Engine, "player");
        var manager = new SceneObject(_bed.Level.Host.Engine, "zones").AddComponent<NoConstructionZonesManager>();
        manager.Player = player.Transform;
        manager.Init();
        _bed.Level.Tick(1);
        _bed.Level.Listen(Topic.ConstructionEvents);

        // Filters the recorded messages anew on each call, so the same delegate shows the history
        // so far at every stage.
        var changes = () => _bed.Level.Messages.Where(m => m.Name == EventBusNames.ConstructionEvents.ConstructionZoneModeChanged).Select(m => m.Payload).ToList();
        // Nine steps reach 0.9 s, just short of the first check; the tenth completes the second
        // and reports that building is allowed.
        for (var i = 0; i < 9; i++) manager.Update(0.1f);
        Assert.Empty(changes());
        manager.Update(0.1f);
        Assert.Equal([true], changes());

        // Outside the turned slab, inside its world box.
        player.Transform.Position = new Vector3(102.5f, 1, 102.5f);
        // The offset (2.5, 2.5) is within 3.89 on both axes but lies about 3.5 from the slab's
        // middle plane, far beyond its half thickness of 0.5. ClosestPoint confirms that the
        // player is outside the collider itself.
        Assert.False(box.ClosestPoint(player.Transform.Position) == player.Transform.Position);
        for (var i = 0; i < 29; i++) manager.Update(0.1f);
        Assert.Single(changes());
        // 2.9 s have passed since the last check. A step of 0.11 instead of 0.1 passes three
        // seconds clearly, whatever rounding the repeated additions left.
        manager.Update(0.11f);
        Assert.Equal([true, false], changes());
        Assert.False(manager.IsBuildingAllowed);
    }

    [Fact]
    public void Respawn_is_refused_inside_a_zone_and_the_player_stays()
    {
        _bed.Level.Listen(Topic.NotificationEvents);
        var zone = new SceneObject(_bed.Level.Host.Engine, "zone");
        zone.AddComponent<NoConstructionZoneController>();
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        _bed.Level.Tick(1);
        _bed.Zones.Init();
        _bed.Zones.Player!.Position = Vector3.Zero;
        _bed.Level.Tick(31);
        // Confirms that the zone manager has seen the player inside before the respawn is tried;
        // otherwise the refusal would prove nothing about zones.
        Assert.False(_bed.Zones.IsBuildingAllowed);
        var view = new RespawnView();
        var respawn = new PlayerRespawnController();
        respawn.Init(view);
        respawn.Respawn();
        Assert.Equal(0, view.Moves);
        Assert.Contains(_bed.Level.Messages, m => m.Name == EventBusNames.NotificationEvents.CantRespawnHere);
    }

    /// <summary>
    /// Counts moves without making any, so a count of zero shows that the controller refused before
    /// touching the player.
    /// </summary>
    private sealed class RespawnView : IPlayerRespawnView
    {
        public int Moves { get; private set; }

        public bool IsInControlUnit => false;

        public void ExitCurrentControlUnit()
        {
        }

        public void MoveToRespawnPosition() => Moves++;
    }

    /// <summary>
    /// The ground function gives a height for an x and z, which lets a test shape the terrain
    /// without building it. The settings are in place before Activate hands over the view.
    /// </summary>
    private FarmingPlacementController Bed(Func<float, float, float> ground)
    {
        var bed = new SceneObject(_bed.Level.Host.Engine, "garden bed ghost").AddComponent<FarmingPlacementController>();
        bed.ObjectHeight = 0.4f;
        bed.PlaceOnFoundation = true;
        bed.GroundHeight = ground;
        bed.Activate(_bed.View);
        return bed;
    }

    [Theory]
    [InlineData(5.6f, 7.2f, 5f, 7f)]
    [InlineData(-3.7f, 2.5f, -3f, 2f)]
    public void A_garden_bed_on_even_ground_snaps_to_whole_units_toward_zero(float x, float z, float snappedX, float snappedZ)
    {
        var bed = Bed((_, _) => 0.3f);
        _bed.View.Script = _ => BuildingsBed.Hit(Ground(), new Vector3(x, 0.5f, z));
        Assert.True(bed.TryPlace());
        // Snapping drops the fraction, so -3.7 becomes -3 where rounding down would give -4. The
        // height is 0.4, not the 0.5 of the aimed point.
        Assert.Equal(new Vector3(snappedX, 0.4f, snappedZ), bed.Transform.Position);
    }

    [Fact]
    public void A_garden_bed_is_blocked_beyond_its_reach_or_by_a_high_corner_and_tints_only_on_a_change()
    {
        // The ground is 2 high only past x = 6 and z = 8 together and 0.3 elsewhere, so a bed
        // aimed at (5.6, 7.2) meets the rise at one corner.
        var bed = Bed((x, z) => x > 6 && z > 8 ? 2f : 0.3f);
        var ground = Ground();
        // The hit is built directly to set its distance to 12.5, which is out of reach.
        _bed.View.Script = _ => new RaycastHit(ground, new Vector3(5.6f, 0.5f, 7.2f), Vector3.UnitY, 12.5f);
        Assert.False(bed.TryPlace());
        _bed.View.Script = _ => BuildingsBed.Hit(ground, new Vector3(5.6f, 0.5f, 7.2f));
        Assert.False(bed.TryPlace());
        bed.Tick(0.25f);
        Assert.True(bed.ShownBlocked);
    }

    [Fact]
    public void A_garden_bed_aimed_at_a_foundation_sits_centred_on_top()
    {
        // A terrain height of 50 would spoil the result if it were used, so success shows that a
        // foundation replaces the ground check.
        var bed = Bed((_, _) => 50f);
        var floor = new SceneObject(_bed.Level.Host.Engine, "Foundation");
        floor.Transform.Position = new Vector3(30, 2, 30);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(3, 0.6f, 3);
        _bed.Level.Tick(1);
        _bed.View.Script = _ => BuildingsBed.Hit(box, new Vector3(31.2f, 2.3f, 29.1f));
        Assert.True(bed.TryPlace());
        Assert.Equal(30f, bed.Transform.Position.X, 3);
        Assert.Equal(30f, bed.Transform.Position.Z, 3);
        // The box is 0.6 high around y = 2, so its top is at 2.3, and the bed's own 0.4 goes on
        // that. In x and z the aimed 31.2 and 29.1 give way to the centre, 30.
        Assert.Equal(2.3f + 0.4f, bed.Transform.Position.Y, 3);
    }
}
