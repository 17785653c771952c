/*
 * Exercises doors and windows through the events a player or a collider would raise. One helper
 * builds foundation, wall and door on top of each other, the other stands a map door on its own;
 * the tests then raise interaction events, tick the level where a cooldown or a movement has to
 * run, and read the data component, the transforms or an event log. xUnit creates the class anew
 * for each test case, so the bed is not shared between cases.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Doors;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Player.View;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Buildings.Doors;

public sealed class PlacedDoorsTests : IDisposable
{
    private readonly BuildingsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds from the ground up, because each part needs its parent: the wall takes index 4 on the
    /// foundation and the door index 0 on the wall.
    /// </summary>
    private EntityController DoorInWall(string door)
    {
        var foundation = _bed.Part("wood_foundation", Vector3.Zero);
        var wall = _bed.PartOn(foundation, 4, "wood_wall_door");
        return _bed.CustomOn(wall, 0, door).Entity!;
    }

    /// <summary>
    /// Stands the door free at (8, 0, 8) and runs the registry's restore pass before returning, so
    /// tests get an entity that has been through restoration.
    /// </summary>
    private EntityController MapDoor(string template)
    {
        var entity = _bed.Create(template, new Vector3(8, 0, 8));
        _bed.Level.Registry.RestoreNewEntities();
        return entity;
    }

    /// <summary>
    /// Passes null arguments, so the door learns nothing of who tapped it. A test that cares about
    /// the opening direction raises the event itself with the player's view.
    /// </summary>
    private static void Tap(EntityController door) => door.RaiseEvent(InteractionEvents.PlayerStartInteraction, null);

    /// <summary>
    /// The lock blocks opening only. The refused tap and the direct write to IsOpened raise no
    /// event, so the log ends with the single close.
    /// </summary>
    [Fact]
    public void A_locked_door_stays_shut_on_a_tap_and_an_open_one_still_closes()
    {
        var door = DoorInWall("wood_door");
        var data = door.GetDataComponent<DoorDataComponent>()!;
        var log = new EventLog(door, DoorEvents.RotatedDoorOpen, DoorEvents.RotatedDoorClosed);
        data.IsLocked = true;
        Tap(door);
        Assert.False(data.IsOpened);

        data.IsOpened = true;
        Tap(door);
        Assert.False(data.IsOpened);
        Assert.Equal([DoorEvents.RotatedDoorClosed], log.Names);
    }

    /// <summary>
    /// The cooldown ends between 30 and 75 on the level's clock: the tap after 30 is ignored, the
    /// one after 30 + 45 closes the door. The updatable count falls from 1 to 0, so an idle door
    /// costs no ticks.
    /// </summary>
    [Fact]
    public void A_garage_door_tapped_twice_within_its_cooldown_only_opens_and_ticks_only_while_it_cools()
    {
        var door = MapDoor("ruin_garage_door");
        var log = new EventLog(door, DoorEvents.GarageDoorOpen, DoorEvents.GarageDoorClosed);
        Tap(door);
        _bed.Level.Tick(30);
        Tap(door);
        Assert.Equal([DoorEvents.GarageDoorOpen], log.Names);
        Assert.Equal(1, door.UpdatableCount);

        _bed.Level.Tick(45);
        Assert.Equal(0, door.UpdatableCount);
        Tap(door);
        Assert.Equal([DoorEvents.GarageDoorOpen, DoorEvents.GarageDoorClosed], log.Names);
    }

    [Fact]
    public void An_automatic_door_opens_for_the_player_only_and_a_locked_one_stays_shut()
    {
        var door = MapDoor("automatic_sliding_door");
        var data = door.GetDataComponent<DoorDataComponent>()!;
        var log = new EventLog(door, DoorEvents.SlidingDoorOpen, DoorEvents.SlidingDoorClosed);
        var player = new SceneObject(_bed.Level.Host.Engine, "Player");
        player.AddComponent<PlayerViewController>();
        var body = player.AddComponent<BoxCollider>();
        var stranger = new SceneObject(_bed.Level.Host.Engine, "Stranger").AddComponent<BoxCollider>();

        // An exit at a shut door and an entry by a collider without PlayerViewController must both
        // leave the log empty.
        door.RaiseEvent(InteractionEvents.OnOtherColliderExit, body);
        door.RaiseEvent(InteractionEvents.OnOtherColliderEnter, stranger);
        Assert.Empty(log.Names);
        door.RaiseEvent(InteractionEvents.OnOtherColliderEnter, body);
        Assert.True(data.IsOpened);
        // The obstacle is on while the door is shut and off while it is open, so navigation
        // follows the door.
        Assert.False(data.NavMeshObstacle!.Enabled);
        door.RaiseEvent(InteractionEvents.OnOtherColliderExit, body);
        Assert.True(data.NavMeshObstacle.Enabled);

        data.IsLocked = true;
        door.RaiseEvent(InteractionEvents.OnOtherColliderEnter, body);
        Assert.Equal([DoorEvents.SlidingDoorOpen, DoorEvents.SlidingDoorClosed], log.Names);
    }

    /// <summary>
    /// The sign of the direction along the door's forward picks the side; the 0.3 sideways part
    /// does not matter. For (0.3, 0, 1) the yaw is 90, and either flag alone turns it to -90. Only
    /// leftToRight moves the closed yaw, from 0 to 180.
    /// </summary>
    [Theory]
    [InlineData(1f, false, false, 90f, 0f)]
    [InlineData(-1f, false, false, -90f, 0f)]
    [InlineData(1f, true, false, -90f, 180f)]
    [InlineData(-1f, true, false, 90f, 180f)]
    [InlineData(1f, false, true, -90f, 0f)]
    public void A_rotated_door_opens_to_the_side_away_from_its_opener(float alongForward, bool leftToRight, bool inversed, float openYaw, float closedYaw)
    {
        var direction = new Vector3(0.3f, 0, alongForward);
        Assert.Equal(openYaw, SingleRotatedDoorViewComponent.OpenYaw(direction, Vector3.UnitZ, leftToRight, inversed));
        Assert.Equal(closedYaw, SingleRotatedDoorViewComponent.ClosedYaw(leftToRight));
    }

    [Fact]
    public void A_tapped_door_swings_its_leaf_and_keeps_its_state_and_direction_through_a_save()
    {
        var door = DoorInWall("wood_door");
        var player = new SceneObject(_bed.Level.Host.Engine, "Player");
        // Two units behind the door, so the direction from player to door is the door's own
        // forward: the leaf turns to +90, and the saved offset must point the same way.
        player.Transform.Position = door.Transform.Position - door.Transform.Forward * 2;
        door.RaiseEvent(InteractionEvents.PlayerStartInteraction, new InteractionArgs(player.AddComponent<PlayerViewController>(), InteractionEvents.RootLogicLinkId));
        _bed.Level.Tick(10);
        var leaf = door.SceneObject.Transform.Find("View/Hinge")!;
        Assert.Equal(90f, leaf.LocalEulerAngles.Y, 1f);

        door.WriteSaveModel();
        var record = door.GetSaveModelComponent<DoorDataComponentSaveModel>()!;
        var back = new DoorDataComponentSaveModel();
        // Goes through the written record rather than the live component, so a field missing from
        // either Write or Read would show.
        back.Read(record.Write());
        Assert.True(back.IsOpened);
        Assert.Equal(Vector3.Normalize(door.Transform.Forward), Vector3.Normalize(back.InteractionOffset));
    }

    /// <summary>
    /// The sash moves 0.85 along its local X instead of turning. An empty record must read without
    /// failing and leave the window shut.
    /// </summary>
    [Fact]
    public void A_window_slides_its_sash_open_and_a_missing_record_reads_shut()
    {
        var foundation = _bed.Part("wood_foundation", Vector3.Zero);
        var wall = _bed.PartOn(foundation, 4, "wood_wall_window");
        var window = _bed.CustomOn(wall, 0, "glass_window").Entity!;
        var sash = window.SceneObject.Transform.Find("View/Sash")!;
        Tap(window);
        _bed.Level.Tick(10);
        Assert.Equal(0.85f, sash.LocalPosition.X, 0.01f);
        Assert.True(window.GetDataComponent<WindowDataComponent>()!.IsOpened);

        var empty = new WindowDataComponentSaveModel();
        empty.Read(Tidefall.Game.Core.Json.JsonNode.Parse("{}"));
        Assert.False(empty.IsOpened);
    }
}
