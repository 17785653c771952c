/*
 * Exercises bunker security on a headless bed: terminals that unlock after a long hold, a hub that
 * follows its linked terminals, a camera that patrols, captures and follows a player, and a turret
 * that shoots while that camera follows. Small JSON prefabs feed one fixture, and the New helpers
 * create an entity, fill its data, and only then have the registry restore it. Two clocks matter:
 * Host.Step advances the engine and its physics, while Seconds ticks the entity registry alone.
 * Tests that need a player must place him before building a camera or turret, because those
 * helpers copy the current player into the entity's data.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Physics;
using Tidefall.Game.Creatures.Bunker;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Lod;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Tests.Entities;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Creatures.Bunker;

/// <summary>The player stand-in: a box on his root, as the real player's capsule is, that counts the damage it takes.</summary>
public sealed class FakeIntruder : Component, ISecurityTarget
{
    /// <summary>
    /// One entry is added per call, so the count gives the number of hits and the values give their
    /// strength.
    /// </summary>
    public List<float> Damage { get; } = [];

    public void TakeDamage(float amount) => Damage.Add(amount);
}

public sealed class BunkerSecurityTests : IDisposable
{
    /// <summary>
    /// Fifty ticks make one second. Host steps and registry ticks share this length, so step counts
    /// convert directly: 13 steps are 0.26 s.
    /// </summary>
    private const float Dt = 0.02f;

    /// <summary>
    /// The camera alone carries health, and its 50 points are what the shot-down test removes in a
    /// single blow.
    /// </summary>
    private const string Placed = """
        { "level_objects": {
            "terminal": { "prefab": "terminal" }, "hub": { "prefab": "hub" }, "turret": { "prefab": "turret" },
            "camera": { "prefab": "camera", "properties": { "health_properties": { "max_health_points": 50, "init_health_points": 50 } } } } }
        """;

    private const string Terminal = """
        { "name": "terminal", "components": [ { "type": "EntityController", "templateName": "terminal" },
          { "type": "TerminalDataComponent" }, { "type": "TerminalLogicComponent" } ] }
        """;

    private const string Hub = """
        { "name": "hub", "components": [ { "type": "EntityController", "templateName": "hub" },
          { "type": "TerminalHubDataComponent" }, { "type": "TerminalHubLogicComponent" } ] }
        """;

    /// <summary>
    /// The rotation roots are given as paths from the prefab's root, through View. Code that starts
    /// at the view part must leave that first name out, as the droop test does with "Pan/Tilt".
    /// </summary>
    private const string Camera = """
        { "name": "camera", "components": [
          { "type": "EntityController", "templateName": "camera", "viewPart": { "$component": "View:EntityRootViewController" } },
          { "type": "HealthDataComponent" }, { "type": "SecurityCameraDataComponent" }, { "type": "HealthLogicComponent" },
          { "type": "SecurityCameraLogicComponent" } ],
          "children": [ { "name": "View", "components": [ { "type": "EntityRootViewController" },
            { "type": "SecurityCameraViewComponent", "horizontalRotationRoot": { "$object": "View/Pan" }, "verticalRotationRoot": { "$object": "View/Pan/Tilt" } } ],
            "children": [ { "name": "Pan", "children": [ { "name": "Tilt" } ] } ] } ] }
        """;

    private const string Turret = """
        { "name": "turret", "components": [ { "type": "EntityController", "templateName": "turret" },
          { "type": "SecurityTurretDataComponent" }, { "type": "SecurityTurretLogicComponent" } ] }
        """;

    private readonly EntityFixture _bed = new([("terminal", Terminal), ("hub", Hub), ("camera", Camera), ("turret", Turret)], Placed);
    /// <summary>
    /// Shared log of "hub" and "shot" entries, written by the subscriptions made in NewHub and
    /// NewTurret.
    /// </summary>
    private readonly List<string> _events = [];
    /// <summary>
    /// Stays null until Player is first called; a camera or turret built before then gets no
    /// player.
    /// </summary>
    private FakeIntruder? _player;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the bed, log and player
    /// start fresh and are released here.
    /// </summary>
    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Creates the player on the first call and moves that same object on later ones, so cameras
    /// and turrets already built keep a valid target. The host step lets physics take in the new
    /// position before any line of sight is tested.
    /// </summary>
    private FakeIntruder Player(Vector3 at)
    {
        if (_player == null)
        {
            var obj = new SceneObject(_bed.Host.Engine, "Player");
            obj.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.6f);
            _player = obj.AddComponent<FakeIntruder>();
        }
        _player.Transform.Position = at;
        _bed.Host.Step(1, Dt);
        return _player;
    }

    /// <summary>
    /// The setUp action runs before the starting angle is copied from FromPatrolAngle, so a test
    /// that changes that angle also turns the camera to it. All data is in place before the
    /// restore, and Lod0 is set afterwards so that the camera is active.
    /// </summary>
    private SecurityCameraLogicComponent NewCamera(Vector3 at, Action<SecurityCameraDataComponent>? setUp = null)
    {
        var entity = _bed.Create("camera");
        entity.Transform.Position = at;
        var data = entity.GetDataComponent<SecurityCameraDataComponent>()!;
        data.Player = _player;
        setUp?.Invoke(data);
        data.HorizontalRotationAngle = data.FromPatrolAngle;
        _bed.Registry.RestoreNewEntities();
        var camera = entity.GetLogicComponent<SecurityCameraLogicComponent>()!;
        camera.SetLodState(EntityLodState.Lod0);
        return camera;
    }

    /// <summary>
    /// The camera link and the player are set before the restore. The shot subscription follows it,
    /// so the log holds what the turret fires from then on.
    /// </summary>
    private SecurityTurretLogicComponent NewTurret(Vector3 at, SecurityCameraLogicComponent camera)
    {
        var entity = _bed.Create("turret");
        entity.Transform.Position = at;
        var data = entity.GetDataComponent<SecurityTurretDataComponent>()!;
        data.SecurityCameraLogicComponent = camera;
        data.Player = _player;
        _bed.Registry.RestoreNewEntities();
        entity.Subscribe(SecurityTurretLogicComponent.SECURITY_TURRET_ATTACK_MESSAGE_NAME, _ => _events.Add("shot"));
        return entity.GetLogicComponent<SecurityTurretLogicComponent>()!;
    }

    /// <summary>
    /// Ticks the registry without stepping the host. The small tolerance absorbs rounding in the
    /// running sum: Seconds(Dt) gives exactly one tick, because the second pass compares 0.02 with
    /// 0.0199.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Dt) _bed.Registry.Tick(Dt);
    }

    /// <summary>
    /// A given save record takes the place of the template, yet both routes end in the same
    /// restore, which has to happen before the logic component is used.
    /// </summary>
    private TerminalLogicComponent NewTerminal(EntitySaveModel? record = null)
    {
        var entity = record == null ? _bed.Create("terminal") : _bed.Registry.CreateEntityFromSaveModel(record, null, false)!;
        _bed.Registry.RestoreNewEntities();
        return entity.GetLogicComponent<TerminalLogicComponent>()!;
    }

    /// <summary>
    /// The terminals are linked before the restore, since the hub works out its first state there.
    /// Subscribing afterwards keeps that first state out of the log, which then shows later
    /// changes.
    /// </summary>
    private TerminalHubLogicComponent NewHub(params TerminalLogicComponent[] terminals)
    {
        var entity = _bed.Create("hub");
        entity.GetDataComponent<TerminalHubDataComponent>()!.LinkedTerminals = [.. terminals];
        _bed.Registry.RestoreNewEntities();
        entity.Subscribe(TerminalHubLogicComponent.TERMINAL_HUB_STATE_CHANGED_MESSAGE_NAME, _ => _events.Add("hub"));
        return entity.GetLogicComponent<TerminalHubLogicComponent>()!;
    }

    /// <summary>
    /// Raises the start event, lets the time pass, then raises the finish event, as a player
    /// pressing and letting go would. The finish is raised even if the terminal unlocked midway.
    /// </summary>
    private void Hold(TerminalLogicComponent terminal, float seconds)
    {
        var entity = terminal.Entity!;
        entity.RaiseEvent(InteractionEvents.PlayerStartContinuousInteraction, new InteractionArgs(null, InteractionEvents.ContinuousInteractionLinkId));
        Seconds(seconds);
        entity.RaiseEvent(InteractionEvents.PlayerFinishContinuousInteraction, new InteractionArgs(null, InteractionEvents.ContinuousInteractionLinkId));
    }

    /// <summary>
    /// The first two holds add up to 6.9 s and still leave the terminal locked, so progress is lost
    /// on release. The third lasts one tick beyond 5 s and unlocks it. Unlocking also ends the hold
    /// and registers the entity for saving.
    /// </summary>
    [Fact]
    public void A_hold_let_go_at_4_9_s_leaves_the_terminal_locked_the_next_needs_the_full_5_s_and_an_unlocked_one_ignores_holds()
    {
        var terminal = NewTerminal();
        Hold(terminal, 4.9f);
        Assert.False(terminal.IsActivated);
        Hold(terminal, 2f);
        Assert.False(terminal.IsActivated);
        Hold(terminal, 5.02f);
        Assert.True(terminal.IsActivated);
        Assert.False(terminal.IsHeld);
        Assert.True(terminal.Entity!.IsRegisteredForSave);

        terminal.Entity.RaiseEvent(InteractionEvents.PlayerStartContinuousInteraction, null);
        Assert.False(terminal.IsHeld);
    }

    /// <summary>
    /// Three unlocks produce one message, because the hub reports a change of its own state and not
    /// of a terminal's. Resetting one terminal breaks the all-unlocked condition at once, without a
    /// tick, and adds the second message.
    /// </summary>
    [Fact]
    public void A_hub_turns_on_once_at_its_third_terminal_and_off_when_a_renewal_locks_one()
    {
        var terminals = new[] { NewTerminal(), NewTerminal(), NewTerminal() };
        var hub = NewHub(terminals);
        Assert.False(hub.IsActivated);
        foreach (var terminal in terminals) Hold(terminal, 5.1f);
        Assert.Equal(["hub"], _events);
        Assert.True(hub.IsActivated);

        terminals[1].ResetActivation();
        Assert.False(terminals[1].IsActivated);
        Assert.False(hub.IsActivated);
        Assert.Equal(["hub", "hub"], _events);
    }

    /// <summary>
    /// With no linked terminals nothing is locked, so the hub counts as activated. The unlocked
    /// state must then survive printing and parsing the JSON, and a hub linked to the restored copy
    /// is active without any new hold.
    /// </summary>
    [Fact]
    public void A_hub_without_terminals_is_activated_from_its_restore_and_a_saved_unlocked_terminal_comes_back_unlocked()
    {
        Assert.True(NewHub().IsActivated);
        _events.Clear();

        var terminal = NewTerminal();
        Hold(terminal, 5.1f);
        var json = terminal.Entity!.WriteSaveModel().ToJson();
        Assert.Contains("\"TerminalComponentSaveModel\"", json.Print());
        var copy = NewTerminal(new EntitySaveModel(JsonNode.Parse(json.Print())));
        Assert.True(copy.IsActivated);
        Assert.True(NewHub(copy).IsActivated);
        Assert.Empty(_events);
    }

    /// <summary>
    /// The camera hangs at height 3 and compares heights strictly: 2.99 is seen, 3 is not. The
    /// player's root decides this, since at height 3 half of his 1.8 m box still hangs below the
    /// camera.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2.99f, true)]
    [InlineData(3f, false)]
    [InlineData(4f, false)]
    public void The_camera_sees_only_a_player_below_it(float height, bool seen)
    {
        Player(new Vector3(0, height, 5));
        var camera = NewCamera(new Vector3(0, 3, 0), d => d.FromPatrolAngle = 0);
        Assert.Equal(seen, camera.CanSeePlayer());
    }

    /// <summary>
    /// The line runs from (0, 3, 0) to (0, 0, 6) and passes (0, 1.5, 3), the centre of the wall, so
    /// the layer and the trigger flag alone decide each case.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.Default, false, false)]
    [InlineData(GameLayers.WorldItem, false, false)]
    [InlineData(GameLayers.Default, true, true)]
    [InlineData(GameLayers.IgnoreRaycast, false, true)]
    [InlineData(GameLayers.CreatureBodyParts, false, true)]
    public void Walls_and_loose_items_on_the_line_hide_the_player_and_other_layers_or_triggers_do_not(int layer, bool trigger, bool seen)
    {
        Player(new Vector3(0, 0, 6));
        var wall = new SceneObject(_bed.Host.Engine, "Wall") { Layer = layer };
        wall.Transform.Position = new Vector3(0, 1.5f, 3);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 3, 0.3f);
        box.IsTrigger = trigger;
        // The wall was added after the player's own step, so physics needs another one before the
        // camera looks.
        _bed.Host.Step(1, Dt);
        var camera = NewCamera(new Vector3(0, 3, 0), d => d.FromPatrolAngle = 0);
        Assert.Equal(seen, camera.CanSeePlayer());
    }

    /// <summary>
    /// A sideways offset of 0.3 m at 5 m is about 3.4 degrees, enough to lose the player although
    /// his box reaches 0.3 m to either side. The angle is therefore taken to his root and not to
    /// the edge of his body.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.3f, 0f, false)]
    [InlineData(0f, 5f, false)]
    public void A_camera_with_no_field_of_view_sees_only_straight_along_its_heading(float sideways, float heading, bool seen)
    {
        Player(new Vector3(sideways, 0, 5));
        var camera = NewCamera(new Vector3(0, 3, 0), d =>
        {
            d.ViewAngle = 0;
            d.FromPatrolAngle = heading;
        });
        Assert.Equal(seen, camera.CanSeePlayer());
    }

    /// <summary>
    /// The player is in view for 1.92 s, hidden for one tick by being lifted above the camera, then
    /// in view for 1.9 s more. A count that carried on would have passed 2 s, yet the camera is
    /// still capturing. Another 0.2 s brings the new count to 2.1 s and the camera follows.
    /// </summary>
    [Fact]
    public void Two_unbroken_seconds_in_view_make_it_follow_and_one_hidden_frame_starts_the_count_again()
    {
        Player(new Vector3(0, 0, 5));
        var camera = NewCamera(new Vector3(0, 3, 0), d => d.FromPatrolAngle = 0);
        Seconds(Dt);
        Assert.Equal(SecurityCameraState.CaptureTarget, camera.GetState());
        Seconds(1.9f);
        Player(new Vector3(0, 5, 5));
        Seconds(Dt);
        Assert.Equal(SecurityCameraState.Patrol, camera.GetState());
        Player(new Vector3(0, 0, 5));
        Seconds(1.9f);
        Assert.Equal(SecurityCameraState.CaptureTarget, camera.GetState());
        Seconds(0.2f);
        Assert.Equal(SecurityCameraState.FollowTarget, camera.GetState());
    }

    /// <summary>
    /// The player stands above the camera, which keeps it patrolling throughout. It starts at -60
    /// degrees, holds its angle at Lod2 and sweeps again at Lod1.
    /// </summary>
    [Fact]
    public void A_camera_starts_at_its_first_sweep_end_sweeps_to_the_other_and_freezes_beyond_its_near_levels_of_detail()
    {
        Player(new Vector3(0, 5, 5));
        var camera = NewCamera(new Vector3(0, 3, 0));
        Assert.Equal(-60f, camera.GetHorizontalAngle());
        Seconds(1f);
        Assert.InRange(camera.GetHorizontalAngle(), -52f, -45f);
        camera.SetLodState(EntityLodState.Lod2);
        var frozen = camera.GetHorizontalAngle();
        Seconds(1f);
        Assert.Equal(frozen, camera.GetHorizontalAngle());
        camera.SetLodState(EntityLodState.Lod1);
        // The cap of 1000 ticks, 20 s, ends the loop if the sweep never reaches its far end, so a
        // failure shows in the next assertion instead of as a hang.
        for (var i = 0; i < 1000 && camera.GetHorizontalAngle() < 59.99f; i++) _bed.Registry.Tick(Dt);
        Assert.InRange(camera.GetHorizontalAngle(), 59.99f, 60f);
        Seconds(1f);
        Assert.True(camera.GetHorizontalAngle() < 59f);
    }

    /// <summary>
    /// The state turns to Disabled within the damage call, while the droop takes time. Three
    /// seconds with the player in plain view do not wake the camera. ResetState brings back both
    /// patrol and full health, and one tick later it captures again.
    /// </summary>
    [Fact]
    public void Shot_down_the_camera_droops_to_85_degrees_in_a_quarter_second_and_stays_so_until_renewed()
    {
        Player(new Vector3(0, 0, 5));
        var camera = NewCamera(new Vector3(0, 3, 0), d => d.FromPatrolAngle = 0);
        var tilt = camera.Entity!.ViewPart!.Transform.Find("Pan/Tilt")!;
        camera.Entity.GetLogicComponent<HealthLogicComponent>()!.ApplyDamage(50);
        Assert.Equal(SecurityCameraState.Disabled, camera.GetState());
        // Thirteen steps of 0.02 s make 0.26 s, just past the quarter second the droop needs.
        _bed.Host.Step(13, Dt);
        Assert.Equal(85f, Angles.ToEuler(tilt.LocalRotation).X, 0.5f);
        Seconds(3f);
        Assert.Equal(SecurityCameraState.Disabled, camera.GetState());

        camera.ResetState();
        Assert.Equal((SecurityCameraState.Patrol, 50f), (camera.GetState(), camera.Entity.GetLogicComponent<HealthLogicComponent>()!.GetHealth()));
        Seconds(Dt);
        Assert.Equal(SecurityCameraState.CaptureTarget, camera.GetState());
    }

    /// <summary>
    /// From the camera the player lies at about 31 degrees, close to its heading of 30, so capture
    /// starts at once and following comes after about 2 s. The turret must keep both angles at zero
    /// until then.
    /// </summary>
    [Fact]
    public void A_ceiling_turret_idles_while_its_camera_captures_then_settles_before_shooting_10_health_a_second()
    {
        var player = Player(new Vector3(3, 0, 5));
        var camera = NewCamera(new Vector3(0, 3, 0), d => d.FromPatrolAngle = 30);
        var turret = NewTurret(new Vector3(0, 3, 2), camera);
        Seconds(1f);
        Assert.Equal(SecurityCameraState.CaptureTarget, camera.GetState());
        Assert.Equal((false, 0f, 0f), (turret.Data!.AttackTarget, turret.GetHorizontalAngle(), turret.GetVerticalAngle()));

        // Minus one marks that no shot has been seen, so the aim is checked once, on the tick of
        // the first shot.
        var firstShot = -1f;
        for (var t = 0f; t < 6f; t += Dt)
        {
            _bed.Registry.Tick(Dt);
            if (firstShot >= 0 || _events.Count == 0) continue;
            firstShot = t;
            var d = turret.Data;
            Assert.InRange(MathF.Abs(d.TargetHorizontalRotationAngle - d.HorizontalRotationAngle), 0f, 0.1f);
            Assert.InRange(MathF.Abs(d.TargetVerticalRotationAngle - d.VerticalRotationAngle), 0f, 0.1f);
        }
        // The loop starts 1 s into the capture, so following begins near 1 s on this clock and the
        // rest is time to turn and settle. One shot a second from there to 6 s gives 4 or 5 hits.
        Assert.InRange(firstShot, 1f, 2f);
        Assert.All(player.Damage, d => Assert.Equal(10f, d));
        Assert.InRange(player.Damage.Count, 4, 5);
    }

    /// <summary>
    /// One case puts a wall on the line, the other switches off the player's collider so that the
    /// line meets nothing of his. At the wall, 4 m out, the turret's line is 1.2 m high, well
    /// inside the block.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_ceiling_turret_fires_only_along_a_line_that_ends_on_the_player(bool wall, bool playerBody)
    {
        var player = Player(new Vector3(0, 0, 6));
        player.SceneObject.GetComponent<BoxCollider>()!.Enabled = playerBody;
        if (wall)
        {
            var block = new SceneObject(_bed.Host.Engine, "Wall");
            block.Transform.Position = new Vector3(0, 1, 4);
            block.AddComponent<BoxCollider>().Size = new Vector3(3, 3, 0.2f);
        }
        _bed.Host.Step(1, Dt);
        var camera = NewCamera(new Vector3(0, 3, 0), d => d.FromPatrolAngle = 0);
        var turret = NewTurret(new Vector3(0, 3, 1), camera);
        // The camera held on its target: only the turret's own line decides.
        camera.SetLodState(EntityLodState.Disabled);
        camera.StartFollow();
        Seconds(3f);
        // Being armed shows that the missing damage comes from the blocked line and not from an
        // idle turret.
        Assert.True(turret.Data!.AttackTarget);
        Assert.Empty(player.Damage);
    }

    /// <summary>
    /// The turret fires once, counts down for 0.3 s, is disarmed for 2 s and then ticks once when
    /// armed again. Had the cooldown run while disarmed, it would be over and a second shot would
    /// follow. Instead 0.32 s of one second is spent, leaving about 0.68.
    /// </summary>
    [Fact]
    public void Disarming_and_rearming_keeps_the_turret_cooldown()
    {
        var player = Player(new Vector3(0, 0, 5));
        var camera = NewCamera(new Vector3(0, 3, 0), d => d.FromPatrolAngle = 0);
        var turret = NewTurret(new Vector3(0, 3, 1), camera);
        // At most 400 ticks, 8 s, are allowed for capture, aiming and the first hit; Assert.Single
        // catches a turret that never fires.
        for (var i = 0; i < 400 && player.Damage.Count == 0; i++) _bed.Registry.Tick(Dt);
        Assert.Single(player.Damage);
        Seconds(0.3f);
        camera.StartPatrol();
        Assert.False(turret.Data!.AttackTarget);
        Seconds(2f);
        camera.StartFollow();
        Seconds(Dt);
        Assert.Single(player.Damage);
        Assert.InRange(turret.Data.AttackCooldown, 0.6f, 0.7f);
    }
}
