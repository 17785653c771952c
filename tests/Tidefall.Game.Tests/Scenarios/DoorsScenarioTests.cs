/*
 * Plays three scenarios against a booted game: a door and window that survive save and continue
 * and are then broken up, an elevator ride, and the bunker's two doors. The helpers build the
 * scene straight in the level's entity registry, while doors and dialogs are worked by aiming, key
 * taps and clicks through _input. Time passes only when the script runs frames, so most steps are
 * followed by a short run or a WaitFor. The game is reached through static accessors, which is why
 * Player and Game are looked up at each use and entities are found again after a continue.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Buildings.Doors;
using Tidefall.Game.Buildings.Doors.Ui;
using Tidefall.Game.Buildings.Elevator;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Player.View;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Input;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// Doors, windows, dismantling and the elevator through the real start-up on the shelter fixture, and the bunker's
/// gate and keypad door down the base island's hatch.
/// </summary>
public sealed class DoorsScenarioTests : IDisposable, IEventBusListener
{
    private readonly GameBoot _boot = new();
    private readonly InputScriptPlayer _input;
    /// <summary>
    /// Filled by the event bus listener in the order the drops are announced. It stays empty until
    /// a test subscribes to the world item topic.
    /// </summary>
    private readonly List<(string Item, int Count)> _drops = [];

    public DoorsScenarioTests()
    {
        // The clock is static, so the freeze reaches beyond this object and Dispose has to undo
        // it.
        GameClock.Freeze(FirstPlayableRunScenarioTests.Start);
        _input = new InputScriptPlayer(_boot.Host.Engine, new Vector2(1280, 720));
    }

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    void IEventBusListener.OnEventBusMessage(EventBusMessage message)
    {
        // Other payloads on the topic are passed over. Name and count are copied out at once, so
        // the list can be compared with a recipe's requirements.
        if (message.Payload is SpawnWorldItemByItemBaseMessage drop) _drops.Add((drop.Item.GetName(), drop.Count));
    }

    private static PlayerViewController Player => FirstPlayableRunScenarioTests.Player;

    private static GameContext Game => GameContext.Current;

    private void WaitFor(Func<bool> condition, string what, int frames = 600) => ShelterFixture.WaitFor(_boot, _input, condition, what, frames);

    /// <summary>
    /// Puts the player at a point and lets half a second pass to settle. Callers give a point 1.1
    /// to 1.2 m above the floor: in the elevator test the player starts 1.1 m up and is then found
    /// within 0.15 m of the cabin's floor.
    /// </summary>
    private void StandAt(Vector3 position)
    {
        Player.Transform.Position = position;
        _input.Run(0.5f);
    }

    /// <summary>
    /// Turns the view to the point first, because E acts on what the player is aiming at. The short
    /// runs let the aim be taken up before the tap and the tap be handled before the caller looks
    /// at the result.
    /// </summary>
    private void TapOn(Vector3 point)
    {
        PlayerAim.HomeIn(_input, Player, point);
        _input.Run(0.2f);
        _input.Tap(Key.E);
        _input.Run(0.2f);
    }

    /// <summary>
    /// Places a new entity and marks it for saving, but does not restore it. The caller must finish
    /// any attaching and then call RestoreNewEntities.
    /// </summary>
    private static EntityController Create(string template, Vector3 position, float yaw)
    {
        var entity = Game.Level.LevelEntityRegistry!.CreateEntityByTemplateName(template, null, false)!;
        entity.Transform.SetPositionAndRotation(position, Angles.Euler(0, yaw, 0));
        entity.RegisterForSave();
        return entity;
    }

    /// <summary>
    /// Puts a new part on the parent's placer with that index, taking over the placer's position
    /// and yaw. It is attached before the restore, and restored before it is returned, so the
    /// result can serve as the parent of a further PartOn or CustomOn.
    /// </summary>
    private static ConstructionObjectLogicComponent PartOn(ConstructionObjectLogicComponent parent, int placer, string template)
    {
        var snap = parent.PartPlacers[placer];
        var part = Create(template, snap.Transform.Position, snap.Transform.EulerAngles.Y).GetLogicComponent<ConstructionObjectLogicComponent>()!;
        snap.AttachObject(part);
        Game.Level.LevelEntityRegistry!.RestoreNewEntities();
        return part;
    }

    /// <summary>
    /// Hangs a door, window or cabin on the parent's first custom placer; ParentPlacerId 0 is the
    /// index of that same placer. The parent link has to be set before RestoreNewEntities, since a
    /// custom construction without a parent is removed at restore.
    /// </summary>
    private static EntityController CustomOn(ConstructionObjectLogicComponent parent, string template)
    {
        var snap = parent.CustomPartPlacers[0];
        var entity = Create(template, snap.Transform.Position, snap.Transform.EulerAngles.Y);
        var data = entity.GetDataComponent<ConstructionCustomDataComponent>()!;
        data.Parent = parent;
        data.ParentObjectId = parent.GetId();
        data.ParentPlacerId = 0;
        Game.Level.LevelEntityRegistry!.RestoreNewEntities();
        return entity;
    }

    /// <summary>
    /// Finds the one live entity of a template and fails on none or on two. Destroyed entities can
    /// still be in the registry, so they are filtered out.
    /// </summary>
    private static EntityController Only(string template) =>
        Assert.Single(Game.Level.LevelEntityRegistry!.FindAll(e => e.TemplateName == template && !e.Destroyed));

    /// <summary>
    /// Equips a new tool, aims and holds the action button until done reports true, for at most 900
    /// frames. The failure text is put together before the wait, so the position in it is where the
    /// swinging began.
    /// </summary>
    private void SwingUntil(string tool, Vector3 at, Func<bool> done)
    {
        Player.Equipment!.Equip(ItemHolderFactory.GetInstance().CreateByName(tool, 1));
        _input.Run(1f);
        PlayerAim.HomeIn(_input, Player, at);
        Player.InputHandler!.OnControlButton(ControlButtonType.Action, true);
        WaitFor(done, tool + " did not take it down, swung from " + Player.Transform.Position, 900);
        Player.InputHandler.OnControlButton(ControlButtonType.Action, false);
        _input.Run(0.5f);
    }

    /// <summary>The shelter game continued, a foundation on ground near the player with room above it for <paramref name="halfSize"/>.</summary>
    private ConstructionObjectLogicComponent FoundationInTheShelterGame(Vector3 halfSize)
    {
        ShelterFixture.Write(_boot, _input);
        ShelterFixture.Continue(_boot, _input);
        var ground = PlayerAim.FreeGround(Player, halfSize, 5f);
        var foundation = Create("wood_foundation", ground, 0).GetLogicComponent<ConstructionObjectLogicComponent>()!;
        Game.Level.LevelEntityRegistry!.RestoreNewEntities();
        return foundation;
    }

    /// <summary>
    /// Order matters here: open both, save and exit, continue, check they are still open, and only
    /// then break the wall down, as that takes the door with it.
    /// </summary>
    [Fact]
    public void A_shelter_s_door_and_window_open_keep_through_continue_and_the_tools_work()
    {
        var foundation = FoundationInTheShelterGame(new Vector3(3, 2, 3));
        // Placers 7 and 4 are two different sides of the foundation, so the doorway and the window
        // wall do not share a place.
        var doorway = PartOn(foundation, 7, "wood_wall_door");
        var door = CustomOn(doorway, "wood_door");
        var window = CustomOn(PartOn(foundation, 4, "wood_wall_window"), "wood_window");
        var centre = foundation.Transform.Position + new Vector3(0, 1.2f, 0);

        StandAt(centre);
        var leaf = door.SceneObject.Transform.Find("View/Hinge/Leaf")!;
        // Measured while the door is shut. The player stands inside, so a leaf that swings outward
        // must end more than 0.3 m farther away.
        var before = Vector3.Distance(leaf.Position, Player.Transform.Position);
        TapOn(door.Transform.Position + new Vector3(0, 1.1f, 0));
        _input.Run(1f);
        Assert.True(door.GetDataComponent<DoorDataComponent>()!.IsOpened);
        Assert.True(Vector3.Distance(leaf.Position, Player.Transform.Position) > before + 0.3f, "the door swung toward the player");
        TapOn(window.Transform.Position);
        _input.Run(1f);
        Assert.True(window.GetDataComponent<WindowDataComponent>()!.IsOpened);

        _input.Tap(Key.Escape);
        _input.Click(ShelterFixture.Open<UiIngameOptionsView>(_boot.Host.Engine).SaveButton!);
        // The options are brought up a second time after the save, because the exit button is on
        // the same panel.
        _input.Tap(Key.Escape);
        _input.Click(ShelterFixture.Open<UiIngameOptionsView>(_boot.Host.Engine).ExitButton!);
        _input.Click(ShelterFixture.Open<UiConfirmExitGameDialogView>(_boot.Host.Engine).AcceptButton!);
        ShelterFixture.Continue(_boot, _input);
        // The continue loads the level anew, so the variables are pointed at the restored entities
        // instead of those of the level that was left.
        door = Only("wood_door");
        window = Only("wood_window");
        Assert.True(door.GetDataComponent<DoorDataComponent>()!.IsOpened);
        // The hinge may turn either way. A yaw of 270 gives a difference of -90 from 0, and the
        // absolute value makes that 90 as well.
        Assert.Equal(90f, MathF.Abs(Angles.DeltaAngle(0, door.SceneObject.Transform.Find("View/Hinge")!.LocalEulerAngles.Y)), 1f);
        Assert.True(window.GetDataComponent<WindowDataComponent>()!.IsOpened);
        Assert.Equal(0.85f, window.SceneObject.Transform.Find("View/Sash")!.LocalPosition.X, 0.01f);

        // The sledgehammer on the doorway wall gives back the wall and its door once.
        Game.Events.Subscribe(Topic.WorldItemEvents, this);
        doorway = Only("wood_wall_door").GetLogicComponent<ConstructionObjectLogicComponent>()!;
        // Stands on the line from the wall to the foundation's centre, six tenths of the way in.
        // Were the wall 1.5 m from the centre, the player would be 0.9 m from the wall. Y is
        // zeroed so that only the 1.2 m sets the height.
        StandAt(doorway.Transform.Position + (centre - doorway.Transform.Position) with { Y = 0 } * 0.6f + new Vector3(0, 1.2f, 0));
        // The aim is 2.6 m up, well above the 1.1 m at which the door was tapped, so the blows
        // land on the wall over the door.
        SwingUntil("sledgehammer", doorway.Transform.Position + new Vector3(0, 2.6f, 0), () => doorway.Entity!.Destroyed);
        var cost = World.PlayerEntity!.Craft;
        // The wall's materials come first and the door's after them. The lists are compared in
        // order and length, so a missing, repeated or swapped drop fails.
        var expected = cost.GetRequirements("wood_wall_door")!.Concat(cost.GetRequirements("wood_door")!).Select(r => (r.Key.GetName(), r.Value)).ToList();
        Assert.Equal(expected, _drops);
        Assert.Empty(Game.Level.LevelEntityRegistry!.FindAll(e => e.TemplateName == "wood_door" && !e.Destroyed));

        // The crowbar takes a campfire away with nothing back.
        _drops.Clear();
        var fireAt = PlayerAim.FreeGround(Player, new Vector3(1, 1, 1), 3f);
        var fire = Create("campfire", fireAt, 0);
        Game.Level.LevelEntityRegistry!.RestoreNewEntities();
        // A level unit vector from the fire toward the player, so the new standing place 1.4 m off
        // is on the side the player already is.
        var away = Vector3.Normalize((Player.Transform.Position - fireAt) with { Y = 0 });
        StandAt(fireAt + away * 1.4f + new Vector3(0, 1.2f, 0));
        SwingUntil("crowbar", fire.Transform.Position + new Vector3(0, 0.15f, 0), () => fire.Destroyed);
        Assert.Empty(_drops);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_cabin_carries_the_player_leg_after_leg_up_down_and_up_again()
    {
        // The cabin in the shaft on a foundation, two more shafts above it: floors 0, 1 and 2.
        var foundation = FoundationInTheShelterGame(new Vector3(1.5f, 5f, 1.5f));
        var shaft = PartOn(foundation, 8, "elevator_shaft");
        var cabin = CustomOn(shaft, "elevator_body");
        // Stacks the second shaft on the first and the third on the second, each on placer 0.
        // Floors count from zero, so three shafts give a highest floor of 2.
        PartOn(PartOn(shaft, 0, "elevator_shaft"), 0, "elevator_shaft");
        var elevator = cabin.GetLogicComponent<HouseElevatorLogicComponent>()!;
        Assert.Equal(2, elevator.Data.MaxFloorId);
        StandAt(cabin.Transform.Position + new Vector3(-0.3f, 1.1f, -0.3f));
        Assert.True(cabin.GetLogicComponent<HouseElevatorSpaceLogicComponent>()!.IsInside);
        // The height of the player over the cabin's origin at rest. The rides below are measured
        // against it.
        var rise = Player.Transform.Position.Y - cabin.Transform.Position.Y;
        Assert.InRange(rise, -0.05f, 0.15f);

        // Presses a cabin button by calling its controller directly and follows the ride to its
        // end. It then checks that the cabin is level with the floor and the player still stands
        // on it.
        void Ride(string button, int floor)
        {
            cabin.SceneObject.Transform.Find(button)!.SceneObject.GetComponent<HouseElevatorButtonController>()!.Interact(Player);
            var worst = 0f;
            // The condition also takes the measurement: each time it is asked, it keeps the
            // largest drift between player and cabin so far. Both state and floor are tested,
            // because a stopped cabin may still be on the floor it started from.
            WaitFor(() =>
            {
                worst = MathF.Max(worst, MathF.Abs(Player.Transform.Position.Y - cabin.Transform.Position.Y - rise));
                return elevator.Data is { CurrentState: HouseElevatorState.Stop } && elevator.Data.CurrentFloorId == floor;
            }, button + " did not reach floor " + floor);
            _input.Run(0.5f);
            Assert.True(worst < 0.1f, $"{button} to floor {floor}: the feet left the cabin floor by {worst} m");
            // Shafts are 3 m high, so floor 2 is 6 m above the lowest shaft's position.
            Assert.Equal(shaft.Transform.Position.Y + 3f * floor, cabin.Transform.Position.Y, 0.01f);
            Assert.Equal(rise, Player.Transform.Position.Y - cabin.Transform.Position.Y, 0.1f);
        }

        Ride("ButtonUp", 2);
        Ride("ButtonDown", 0);
        Ride("ButtonUp", 2);
        Assert.Empty(_boot.Errors);
    }

    /// <summary>
    /// Travels to the bunker, tries a wrong and then the right code on the keypad door, and taps
    /// the gate's terminal before and after the bunker terminals are unlocked.
    /// </summary>
    [Fact]
    public void In_the_bunker_the_terminal_opens_the_gate_and_the_sign_s_code_opens_the_keypad_door()
    {
        ShelterFixture.Write(_boot, _input);
        ShelterFixture.Continue(_boot, _input);
        var world = Game.World;
        var bunker = world.Places!.FindPlace("Bunker1Scene")!;
        world.RequestTravel(bunker, bunker.Scene.AfterTravelPosition, bunker.Scene.AfterTravelRotation, null);
        // Reaching the scene is not enough. The travel must be over, input enabled and the loader
        // hidden, or the taps that follow would not reach the player.
        WaitFor(() => Game.LevelIfAny?.CurrentSceneData?.SceneName == "Bunker1Scene" && !world.IsInTransition() && Player.InputHandler!.IsEnabled
            && Game.Display.Loader is { IsVisible: false },
            "the bunker did not load", 2400);

        var keypad = Assert.Single(_boot.Host.Engine.Objects.FindAll<BunkerDoor>());
        Assert.True(keypad.IsInitialized);
        StandAt(keypad.Transform.Position + new Vector3(-1.8f, 1.1f, 0));
        TapOn(keypad.Transform.Position + new Vector3(0, 1.1f, 0));
        var dialog = ShelterFixture.Open<DoorWithCodeDialogView>(_boot.Host.Engine);
        Assert.True(dialog.IsTeleport);
        // Inside this method the name Key means this function and hides the enum, which is why the
        // Escape tap below spells out the full type name.
        void Key(string name) => _input.Click(dialog.SceneObject.Transform.Find("Window/TeleportButtonsPanel/" + name)!.SceneObject);
        foreach (var k in (string[])["Key1", "Key2", "Key3", "Key4", "Check"]) Key(k);
        Assert.Equal(("1234", Color.Red), (dialog.Code, dialog.DisplayColor));
        // A refused code stays on the display, so its four digits are deleted one by one before
        // the right ones are entered.
        foreach (var k in (string[])["Delete", "Delete", "Delete", "Delete", "Key4", "Key7", "Key2", "Key9", "Check"]) Key(k);
        Assert.Equal(Color.Green, dialog.DisplayColor);
        Assert.True(keypad.IsOpen);
        _input.Tap(Tidefall.Host.Input.Key.Escape);
        // IsOpen is already true right after the check, while the logic component's state is read
        // only after two more seconds of play, which give the door time to finish opening.
        _input.Run(2f);
        Assert.Equal(DoorState.Opened, keypad.GetComponent<CommonDoorLogicComponent>()!.GetState());
        // The next scene start shuts it again, whatever its map door was saved as.
        keypad.Init(GameBoot.Game);
        Assert.Equal((false, DoorState.Closed), (keypad.IsOpen, keypad.GetComponent<CommonDoorLogicComponent>()!.GetState()));
        keypad.Open();

        // The gate's terminal waits on the security hub: locked until the three bunker terminals are unlocked.
        var gate = Only("bunker_gate").GetLogicComponent<CommonDoorLogicComponent>()!;
        var terminal = Only("lockable_door_terminal");
        StandAt(terminal.Transform.Position + new Vector3(1.2f, 1.1f, 0));
        TapOn(terminal.Transform.Position + new Vector3(0, 0.9f, 0));
        _input.Run(1f);
        Assert.NotEqual(DoorState.Opened, gate.GetState());
        foreach (var bunkerTerminal in LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.TemplateName == "bunker_terminal"))
        {
            // The same arguments go with the start and the finish of the hold. The 5.2 seconds run
            // between the two events are the hold itself.
            var hold = new InteractionArgs(Player, InteractionEvents.ContinuousInteractionLinkId);
            bunkerTerminal.RaiseEvent(InteractionEvents.PlayerStartContinuousInteraction, hold);
            _input.Run(5.2f);
            bunkerTerminal.RaiseEvent(InteractionEvents.PlayerFinishContinuousInteraction, hold);
        }
        TapOn(terminal.Transform.Position + new Vector3(0, 0.9f, 0));
        WaitFor(() => gate.GetState() == DoorState.Opened, "the gate did not open");
        Assert.Empty(_boot.Errors);
    }

    private static Tidefall.Game.World.GlobalWorldController World => Game.World;
}
