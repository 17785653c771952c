/*
 * Checks gates placed on the map: how they load from a save, how terminals move them, how a hub
 * locks a terminal, and how a location renewal shuts them. A gate moves over several ticks, so
 * tests tick 5 to look at it mid-move and 25 in all to let it finish. EventLog records the gate's
 * events in order, and taps are raised directly on the terminal entity, with no player needed.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Doors;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Level.Locations;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Tests.Buildings.Doors;

public sealed class MapDoorsTests : IDisposable
{
    private readonly BuildingsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Restores the entity at once; a test that must fill in data before the restore calls
    /// _bed.Create instead.
    /// </summary>
    private EntityController Create(string template, Vector3 at)
    {
        var entity = _bed.Create(template, at);
        _bed.Level.Registry.RestoreNewEntities();
        return entity;
    }

    private static CommonDoorLogicComponent Logic(EntityController gate) => gate.GetLogicComponent<CommonDoorLogicComponent>()!;

    private static void Tap(EntityController terminal) => terminal.RaiseEvent(InteractionEvents.PlayerStartInteraction, null);

    /// <summary>
    /// A door saved mid-move loads at the end of that move: "opening" becomes Opened. "ajar" is not
    /// a known state, so it loads as Closed and logs an error.
    /// </summary>
    [Theory]
    [InlineData("opening", DoorState.Opened, DoorEvents.DoorIsOpen)]
    [InlineData("closing", DoorState.Closed, DoorEvents.DoorIsClosed)]
    [InlineData("opened", DoorState.Opened, DoorEvents.DoorIsOpen)]
    [InlineData("ajar", DoorState.Closed, DoorEvents.DoorIsClosed)]
    public void A_saved_door_stands_at_the_end_of_its_move_and_announces_it(string saved, DoorState state, string announced)
    {
        var record = new EntitySaveModel("bunker_gate");
        record.SetComponent(new CommonDoorDataComponentSaveModel { DoorState = CommonDoorDataComponentSaveModel.FromText(saved) });
        var gate = _bed.Level.Registry.RestoreEntityFromSaveModel(record, null, false)!;
        // Subscribed between creating the gate and RestoreNewEntities, because the announcement
        // comes during that call and a later log would miss it.
        var log = new EventLog(gate, DoorEvents.DoorIsOpen, DoorEvents.DoorIsClosed);
        _bed.Level.Registry.RestoreNewEntities();

        Assert.Equal(state, Logic(gate).GetState());
        Assert.Equal([announced], log.Names);
        Assert.Equal(saved == "ajar", _bed.Errors.Any(e => e.StartsWith(CommonDoorDataComponentSaveModel.UnknownStateMessage, StringComparison.Ordinal)));
        // A gate at rest must leave no component registered for updates.
        Assert.Equal(0, gate.UpdatableCount);
    }

    [Fact]
    public void A_terminal_moves_its_gate_ignores_taps_mid_move_and_the_leaves_end_open()
    {
        var gate = Create("bunker_gate", new Vector3(8, 0, 8));
        var terminal = Create("door_terminal", new Vector3(6, 0, 8));
        terminal.GetDataComponent<CommonDoorOpenTerminalDataComponent>()!.LinkedDoorLogic = Logic(gate);
        var log = new EventLog(gate, DoorEvents.DoorStartOpen, DoorEvents.DoorStartClosing, DoorEvents.DoorIsOpen, DoorEvents.DoorIsClosed);

        Tap(terminal);
        _bed.Level.Tick(5);
        // Comes after 5 ticks, while the gate is still opening; it must neither reverse the move
        // nor raise a second start event.
        Tap(terminal);
        Assert.Equal(DoorState.Opening, Logic(gate).GetState());
        _bed.Level.Tick(20);

        Assert.Equal([DoorEvents.DoorStartOpen, DoorEvents.DoorIsOpen], log.Names);
        // The leaf slides along its local X axis, from 0 when shut to -1.45 when open.
        Assert.Equal(-1.45f, gate.SceneObject.Transform.Find("View/LeftSlot/Leaf")!.LocalPosition.X, 0.01f);
        Assert.Equal(0, gate.UpdatableCount);
    }

    [Fact]
    public void A_lockable_terminal_opens_only_while_its_hub_is_active_closes_any_time_and_shows_the_hub_at_once()
    {
        var gate = Create("bunker_gate", new Vector3(8, 0, 8));
        var hubEntity = Create("door_terminal", new Vector3(2, 0, 2));
        var hub = hubEntity.SceneObject.AddComponent<FakeLockTerminalHub>();
        var terminal = _bed.Create("lockable_door_terminal", new Vector3(6, 0, 8));
        var data = terminal.GetDataComponent<LockableDoorOpenTerminalDataComponent>()!;
        data.LinkedDoorLogic = Logic(gate);
        // The hub is linked before the restore, so the screen can show the locked material at
        // once, without waiting for a change event.
        data.LockTerminalHub = hub;
        _bed.Level.Registry.RestoreNewEntities();
        var screen = terminal.SceneObject.Transform.Find("View/Screen")!.SceneObject.GetComponent<MeshRenderer>()!;
        // A function rather than a value, because the screen's material changes during the test.
        string ScreenMaterial() => screen.SharedMaterials[0].Name;
        Assert.Equal(LockableDoorOpenTerminalViewComponent.LockedMaterial, ScreenMaterial());
        var locked = ScreenMaterial();

        Tap(terminal);
        Assert.Equal(DoorState.Closed, Logic(gate).GetState());

        hub.IsActivated = true;
        // The fake hub raises nothing by itself, so each change takes two steps: set the flag,
        // then raise the event that updates the screen.
        hubEntity.RaiseEvent(DoorEvents.TerminalHubStateChanged, true);
        Assert.NotEqual(locked, ScreenMaterial());
        Tap(terminal);
        _bed.Level.Tick(25);
        Assert.Equal(DoorState.Opened, Logic(gate).GetState());

        hub.IsActivated = false;
        hubEntity.RaiseEvent(DoorEvents.TerminalHubStateChanged, false);
        Assert.Equal(locked, ScreenMaterial());
        // The hub is inactive again, yet the tap starts closing the gate: the lock holds back
        // opening only.
        Tap(terminal);
        Assert.Equal(DoorState.Closing, Logic(gate).GetState());
    }

    [Fact]
    public void A_location_renewal_shuts_an_open_map_door()
    {
        var gate = Create("bunker_gate", new Vector3(8, 0, 8));
        Logic(gate).Open();
        _bed.Level.Tick(25);
        Assert.Equal(DoorState.Opened, Logic(gate).GetState());

        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.LevelEvents, LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME, null));
        // One tick is enough here, while a tapped gate is still moving after five: renewal puts
        // the door straight into its closed state, with the leaf back at 0.
        _bed.Level.Tick(1);
        Assert.Equal(DoorState.Closed, Logic(gate).GetState());
        Assert.Equal(0f, gate.SceneObject.Transform.Find("View/LeftSlot/Leaf")!.LocalPosition.X, 0.01f);
    }
}
