/*
 * Drives a house elevator through button presses, floor calls and collider events on a real
 * building stack, then reads back where the cabin ended. The constructor builds that stack for
 * each test, and the tests share it through fields: shafts to destroy, the cabin to command and a
 * log of its start and stop events. A press or call only begins a move, so tests advance the level
 * by frames with Run or Tick before checking the floor, height or event counts.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Buildings.Elevator;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Player.View;
using Tidefall.Game.Tests.Buildings.Doors;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Buildings.Elevator;

public sealed class HouseElevatorTests : IDisposable
{
    private readonly BuildingsBed _bed = new();
    private readonly List<ConstructionObjectLogicComponent> _shafts = [];
    private readonly HouseElevatorLogicComponent _elevator;
    private readonly EventLog _log;

    // A foundation, the cabin in the bottom shaft and two more shafts on it: floors 0 to 2, then a third shaft for floor 3.
    public HouseElevatorTests()
    {
        var foundation = _bed.Part("wood_foundation", Vector3.Zero);
        _shafts.Add(_bed.PartOn(foundation, 8, "elevator_shaft"));
        // The cabin is mounted before the upper shafts exist. A MaxFloorId of 3 in the first test
        // therefore also shows that shafts added later join the chain.
        _elevator = _bed.CustomOn(_shafts[0], 0, "elevator_body").Entity!.GetLogicComponent<HouseElevatorLogicComponent>()!;
        for (var i = 0; i < 3; i++) _shafts.Add(_bed.PartOn(_shafts[^1], 0, "elevator_shaft"));
        _log = new EventLog(_elevator.Entity!, HouseElevatorEvents.StartMove, HouseElevatorEvents.StopMove);
    }

    public void Dispose() => _bed.Dispose();

    private HouseElevatorDataComponent Data => _elevator.Data;

    private HouseElevatorFloorLogicComponent Floor(int id) => Data.Floors[id];

    private float Height => _elevator.Entity!.Transform.Position.Y;

    /// <summary>
    /// The default of 40 frames is used for short trips; runs that may pass several floors ask for
    /// 80.
    /// </summary>
    private void Run(int frames = 40) => _bed.Level.Tick(frames);

    private int Count(string name) => _log.Names.Count(n => n == name);

    [Fact]
    public void Up_from_the_bottom_visits_every_floor_to_the_top_and_stops_once()
    {
        Assert.Equal((3, 0), (Data.MaxFloorId, Data.CurrentFloorId));
        _elevator.PressButton(HouseElevatorButtonType.Up);
        Run(80);
        Assert.Equal((3, HouseElevatorState.Stop), (Data.CurrentFloorId, Data.CurrentState));
        // StartMove is raised for each leg, 0 to 1, 1 to 2 and 2 to 3, while StopMove comes once,
        // at the final floor.
        Assert.Equal((3, 1), (Count(HouseElevatorEvents.StartMove), Count(HouseElevatorEvents.StopMove)));
        Assert.Equal(Floor(3).GetWayPoint()!.Position, _elevator.Entity!.Transform.Position);
        // An idle cabin must leave no updatable registered, or it would go on being updated after
        // its trip.
        Assert.Equal(0, _elevator.Entity.UpdatableCount);
    }

    [Fact]
    public void Stop_on_the_way_up_stops_at_the_next_floor_and_stop_while_stopped_does_nothing()
    {
        _elevator.PressButton(HouseElevatorButtonType.Up);
        _bed.Level.Tick(20);
        Assert.Equal(1, Data.CurrentFloorId);
        // These three extra frames put the cabin on its leg to floor 2, so the stop below ends
        // there and not at floor 1.
        _bed.Level.Tick(3);
        _elevator.PressButton(HouseElevatorButtonType.Stop);
        Run();
        Assert.Equal((2, HouseElevatorState.Stop), (Data.CurrentFloorId, Data.CurrentState));

        _elevator.PressButton(HouseElevatorButtonType.Stop);
        Assert.Equal(HouseElevatorState.Stop, Data.CurrentState);
        // Calling from floor 0 after the ignored second stop shows that the elevator still accepts
        // commands.
        Floor(0).CallElevator();
        Run();
        Assert.Equal((0, 0f), (Data.CurrentFloorId, Height - Floor(0).GetWayPoint()!.Position.Y));
    }

    [Fact]
    public void A_floor_call_sets_the_floor_at_once_so_up_goes_on_from_the_called_floor()
    {
        Floor(2).CallElevator();
        // No frame has run yet, so this floor is the call's target and not the cabin's position.
        // Up then continues from 2 to 3.
        Assert.Equal(2, Data.CurrentFloorId);
        _elevator.PressButton(HouseElevatorButtonType.Up);
        Run(80);
        Assert.Equal(3, Data.CurrentFloorId);
    }

    [Theory]
    [InlineData(HouseElevatorButtonType.Down, 0)]
    [InlineData(HouseElevatorButtonType.Up, 3)]
    public void Down_at_the_bottom_and_up_at_the_top_do_nothing(HouseElevatorButtonType button, int floor)
    {
        if (floor > 0) Floor(floor).CallElevator();
        Run(80);
        // Starts are counted after the cabin has settled, because the call to floor 3 raises some
        // of its own.
        var starts = Count(HouseElevatorEvents.StartMove);
        _elevator.PressButton(button);
        Run(5);
        Assert.Equal((floor, starts), (Data.CurrentFloorId, Count(HouseElevatorEvents.StartMove)));
    }

    [Fact]
    public void A_destroyed_middle_shaft_brings_down_those_above_and_shortens_the_chain()
    {
        // Shaft 2 carries shaft 3, so killing it takes both away. Shafts 0 and 1 remain, which
        // makes floor 1 the top.
        _shafts[2].Entity!.GetLogicComponent<HealthLogicComponent>()!.Kill();
        _bed.Level.Tick(2);
        Assert.False(_shafts[3].IsAlive);
        Assert.True(_shafts[1].IsAlive);
        Assert.Equal(1, Data.MaxFloorId);
        _elevator.PressButton(HouseElevatorButtonType.Up);
        Run(80);
        Assert.Equal(1, Data.CurrentFloorId);
    }

    [Fact]
    public void The_cabin_carries_the_player_standing_in_it_and_lets_him_go_when_he_leaves()
    {
        var player = new SceneObject(_bed.Level.Host.Engine, "Player");
        var view = player.AddComponent<PlayerViewController>();
        var body = player.AddComponent<BoxCollider>();
        player.Transform.Position = _elevator.Entity!.Transform.Position + new Vector3(0, 1, 0);
        // The enter event is raised by hand with the player's collider, so the test doesn't depend
        // on physics finding the overlap.
        _elevator.Entity.RaiseEvent(InteractionEvents.OnOtherColliderEnter, body);
        _elevator.PressButton(HouseElevatorButtonType.Up);
        Run(80);
        Assert.True(Vector3.Distance(_elevator.Entity.Transform.Position + new Vector3(0, 1, 0), player.Transform.Position) < 0.1f);

        _elevator.Entity.RaiseEvent(InteractionEvents.OnOtherColliderExit, body);
        // Leaving must clear the parent, or the player would keep moving with the cabin.
        Assert.Null(view.Transform.Parent);
    }
}
