/*
 * Drives doors through entity events and checks what comes back: raised event names, leaf angles,
 * collider state and bus messages. The entity tests create a door from templates held by the
 * fixture, raise a request with the opener's position, then step the host, because a leaf turns
 * only as simulated time passes. Make attaches its recorder before a request goes out, so the
 * recorded list holds the door's answers in order. The last two tests build their own scene
 * objects for doors that are called directly through Use instead of by events.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Doors;
using Tidefall.Game.Tests.Entities;
using Tidefall.Host.Animation;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Level.Doors;

public sealed class DoorTests : IDisposable
{
    /// <summary>
    /// Doubled braces interpolate and single ones stay JSON. The view argument is spliced in raw,
    /// so it must be one complete component object. The lock flag is spelled out by hand because a
    /// C# bool would print as True, which is not valid JSON.
    /// </summary>
    private static string Door(string name, bool locked, string view) => $$"""
        { "name": "{{name}}", "components": [
          { "type": "EntityController", "templateName": "{{name}}", "viewPart": { "$component": "View:EntityRootViewController" } },
          { "type": "RotatingDoorDataComponent", "isLocked": {{(locked ? "true" : "false")}} },
          { "type": "RotatingDoorLogicComponent" }, { "type": "DoorTriggerLogicComponent" } ],
          "children": [ { "name": "View", "components": [ { "type": "EntityRootViewController" }, {{view}} ],
            "children": [
              { "name": "Left", "position": [-1, 0, 0], "components": [ { "type": "BoxCollider" } ] },
              { "name": "Right", "position": [1, 0, 0], "components": [ { "type": "BoxCollider" } ] } ] } ] }
        """;

    /// <summary>
    /// The single doors turn only the Left leaf although the Right one exists in their hierarchy
    /// too; only the double door names both.
    /// </summary>
    private readonly EntityFixture _bed = new(
        [
            ("door", Door("door", false, """{ "type": "RotatingDoorViewComponent", "doorTransform": { "$object": "View/Left" } }""")),
            ("locked", Door("locked", true, """{ "type": "RotatingDoorViewComponent", "doorTransform": { "$object": "View/Left" } }""")),
            ("double", Door("double", false, """{ "type": "DoubleRotatingDoorViewComponent", "leftDoorTransform": { "$object": "View/Left" }, "rightDoorTransform": { "$object": "View/Right" } }""")),
        ],
        EntityFixture.PlacedObjects(("door", "door"), ("locked", "locked"), ("double", "double")));

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Subscribes after the entity is restored, so anything raised during the restore is not in the
    /// list. Only the four outcome events are recorded; the requests themselves are not.
    /// </summary>
    private (EntityController Entity, List<string> Raised) Make(string template)
    {
        var entity = _bed.Create(template);
        _bed.Registry.RestoreNewEntities();
        var raised = new List<string>();
        foreach (var name in new[] { LevelEntityEvents.OpenDoorPlayer, LevelEntityEvents.OpenDoorNpc, LevelEntityEvents.CloseDoor, LevelEntityEvents.DoorIsLocked })
            entity.Subscribe(name, _ => raised.Add(name));
        return (entity, raised);
    }

    private static Transform Leaf(EntityController door, string name) => door.ViewPart!.Transform.Find(name)!;

    /// <summary>
    /// Folds an angle above 180 into the negative range, so 270 reads as -90 and 359.9 as -0.1.
    /// Without this a leaf resting a hair below zero would fail a comparison with 0.
    /// </summary>
    private static float Yaw(Transform leaf) => leaf.LocalEulerAngles.Y is var y && y > 180 ? y - 360 : y;

    /// <summary>
    /// Twenty steps of 0.05 make one simulated second, which must be long enough for a full swing
    /// to finish.
    /// </summary>
    private void Settle() => _bed.Host.Step(20, 0.05f);

    /// <summary>
    /// A player's repeated open or close is silent, while an NPC's is raised again even if the door
    /// is already in that state. The lock stops a player from opening but not an NPC, and a player
    /// may still close a locked door that an NPC opened. In the second case three requests give two
    /// answers, since closing a closed door says nothing.
    /// </summary>
    [Theory]
    [InlineData("door", "open_door_by_player,open_door_by_player,close_door_by_player,close_door_by_player", "open_door_player,close_door")]
    [InlineData("locked", "open_door_by_player,toggle_state_door_by_player,close_door_by_player", "door_is_locked,door_is_locked")]
    [InlineData("locked", "open_door_by_npc,toggle_state_door_by_player,close_door_by_npc", "open_door_npc,close_door,close_door")]
    [InlineData("door", "toggle_state_door_by_player,toggle_state_door_by_player,open_door_by_npc,open_door_by_npc", "open_door_player,close_door,open_door_npc,open_door_npc")]
    [InlineData("door", "player_start_interaction,player_start_interaction", "open_door_player,close_door")]
    [InlineData("locked", "player_start_interaction", "door_is_locked")]
    public void Door_requests_follow_the_open_and_lock_rules(string template, string requests, string expected)
    {
        var (door, raised) = Make(template);
        foreach (var request in requests.Split(',')) door.RaiseEvent(request, Vector3.Zero);
        Assert.Equal(expected.Split(','), raised);
    }

    [Fact]
    public void A_leaf_swings_away_from_the_opener_with_its_collider_off_and_closes_from_where_it_is()
    {
        var (door, _) = Make("door");
        var leaf = Leaf(door, "Left");
        // The opener stands three units along the leaf's forward axis, which gives +90; the later
        // opening from behind gives a negative angle.
        door.RaiseEvent(LevelEntityEvents.OpenDoorByPlayer, leaf.Position + leaf.Forward * 3);
        // Checked before any step, so the collider must go off with the request itself and not
        // once the leaf starts to move.
        Assert.False(leaf.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        Settle();
        Assert.Equal(90, Yaw(leaf), 1);
        door.RaiseEvent(LevelEntityEvents.CloseDoorByPlayer);
        Settle();
        Assert.Equal(0, Yaw(leaf), 1);
        Assert.True(leaf.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        door.RaiseEvent(LevelEntityEvents.OpenDoorByPlayer, leaf.Position - leaf.Forward * 3);
        // Two steps are 0.1 seconds, enough to start the swing but not to finish it, which the
        // range from -89 to -1 confirms.
        _bed.Host.Step(2, 0.05f);
        var halfway = Yaw(leaf);
        Assert.InRange(halfway, -89, -1);
        door.RaiseEvent(LevelEntityEvents.CloseDoorByPlayer);
        _bed.Host.Step(1, 0.05f);
        // One closing step must land between the interrupted angle and 0. A close that restarted
        // from the fully open -90 would fall below that range.
        Assert.InRange(Yaw(leaf), halfway, 0);
        Settle();
        Assert.Equal(0, Yaw(leaf), 1);
    }

    [Fact]
    public void An_opener_exactly_beside_the_leaf_counts_as_in_front()
    {
        var (door, _) = Make("door");
        var leaf = Leaf(door, "Left");
        // An offset along the leaf's right axis has no forward component, so the side test is a
        // tie, and the tie must resolve to +90 like an opener in front.
        door.RaiseEvent(LevelEntityEvents.OpenDoorByNpc, leaf.Position + leaf.Right * 2);
        Settle();
        Assert.Equal(90, Yaw(leaf), 1);
    }

    [Fact]
    public void Double_leaves_turn_opposite_ways_by_the_side_of_the_right_leaf()
    {
        var (door, _) = Make("double");
        var (left, right) = (Leaf(door, "Left"), Leaf(door, "Right"));
        // An opener behind sends the left leaf to -90, as with a single door, and the right leaf
        // to +90.
        door.RaiseEvent(LevelEntityEvents.OpenDoorByPlayer, right.Position - right.Forward * 2);
        Settle();
        // Rounding to whole degrees lets both angles be compared exactly as one pair.
        Assert.Equal((-90, 90), ((int)MathF.Round(Yaw(left)), (int)MathF.Round(Yaw(right))));
        Assert.False(left.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        door.RaiseEvent(LevelEntityEvents.CloseDoorByNpc);
        Settle();
        Assert.Equal((0, 0), ((int)MathF.Round(Yaw(left)), (int)MathF.Round(Yaw(right))));
        Assert.True(right.SceneObject.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// Keeps name and payload in order of arrival, so one comparison checks content, order and
    /// count together.
    /// </summary>
    private sealed class FakeBusListener : IEventBusListener
    {
        public List<(string?, object?)> Messages { get; } = [];

        public void OnEventBusMessage(EventBusMessage message) => Messages.Add((message.Name, message.Payload));
    }

    [Fact]
    public void The_door_trigger_tells_the_bus_of_the_player_near_and_leaving_and_ignores_a_missing_payload()
    {
        var (door, _) = Make("door");
        var recorder = new FakeBusListener();
        EventBusController.GetInstance().Subscribe(Topic.PlayerEvents, recorder);
        // Raised without a payload, this must add nothing: the final list has just two messages
        // for three events. The published payload is the door entity, not the object that entered.
        door.RaiseEvent(InteractionEvents.OnTriggerEnter);
        door.RaiseEvent(InteractionEvents.OnTriggerEnter, door.SceneObject);
        door.RaiseEvent(InteractionEvents.OnTriggerExit, door.SceneObject);
        Assert.Equal([(EventBusNames.PlayerEvents.PlayerNearDoor, door), (EventBusNames.PlayerEvents.PlayerLeaveDoor, door)], recorder.Messages);
    }

    [Fact]
    public void A_garage_door_reversed_at_0_3_plays_the_other_state_from_0_7()
    {
        var obj = new SceneObject(_bed.Host.Engine, "Garage");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            Clips = [new AnimationClip { Name = "open", Length = 2 }, new AnimationClip { Name = "close", Length = 2 }],
            States = [new AnimatorState { Name = "Idle", Clip = "open" }, new AnimatorState { Name = "OpenDoor", Clip = "open" }, new AnimatorState { Name = "CloseDoor", Clip = "close" }],
            DefaultState = "Idle",
        };
        // Rebuild comes after the controller is assigned and before the door component is added,
        // so the door finds an animator that already has its states.
        animator.Rebuild();
        var garage = obj.AddComponent<GarageDoorController>();
        _bed.Host.Step(1, 0.01f);
        Assert.True(garage.IsUsable);
        Assert.True(garage.Use(null));
        Assert.Equal("OpenDoor", animator.GetCurrentStateInfo().Name);
        // Jumps straight to 0.3 of the opening clip. Reversing there must start the closing clip
        // at 1 - 0.3 = 0.7, so that the door carries on from the same position.
        animator.Play("OpenDoor", 0, 0.3f);
        garage.Use(null);
        var state = animator.GetCurrentStateInfo();
        Assert.Equal(("CloseDoor", 0.7f), (state.Name, MathF.Round(state.NormalizedTime, 3)));
        // The open flag flips as soon as the door is used, while the closing clip still has 0.3 of
        // its length to play.
        Assert.False(garage.IsOpen);
    }

    [Fact]
    public void A_remote_only_environment_door_ignores_direct_use_and_toggles_through_its_remote()
    {
        // The switch's reference has no path before the colon and resolves to the door on the
        // template's root.
        _bed.Host.Engine.Templates.Register("test/env_door", """
            { "name": "Door", "components": [
              { "type": "LegacyAnimation" },
              { "type": "EnvironmentRotatedDoor", "openingFromRemoteControlOnly": true, "leftSided": true } ],
              "children": [ { "name": "Switch", "components": [ { "type": "RemoteDoorController", "slaveDoorController": { "$component": ":EnvironmentRotatedDoor" } } ] } ] }
            """);
        var obj = _bed.Host.Engine.Templates.Instantiate("test/env_door");
        var door = obj.GetComponent<EnvironmentRotatedDoor>()!;
        // Use returns true even though the door stays shut, so its result does not tell whether
        // the door opened; IsOpen does.
        Assert.True(door.Use(null));
        Assert.False(door.IsOpen);
        Assert.True(obj.Transform.Find("Switch")!.SceneObject.GetComponent<RemoteDoorController>()!.Use(null));
        Assert.True(door.IsOpen);
    }
}
