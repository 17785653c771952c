/*
 * Tests the teleport logic itself, without the panel: fuel cost, delay, freezing of the player and
 * lookup of terminals by code. Three terminals stand at distinct heights of z (10, 30 and 110), so
 * the player's final position tells which one was reached. A test fuels a terminal, calls
 * TryTeleport and advances the host in tenths of a second, then checks the position and the fake
 * player's pause balance. The JSON builders here are also used by the panel tests.
 */
using System.Numerics;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Teleports;
using Tidefall.Game.Tests.Entities;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Level.Teleports;

public sealed class TeleportTerminalTests : IDisposable
{
    /// <summary>A terminal whose teleport point is at (0, 0, z); with a view, its entity view opens the panel.</summary>
    internal static string Terminal(int id, int z, bool withView = false) => $$"""
        { "name": "t{{id}}", "components": [
          { "type": "EntityController", "templateName": "terminal_{{id}}"{{(withView ? ", \"viewPart\": { \"$component\": \"View:EntityRootViewController\" }" : "")}} },
          { "type": "InventoryDataComponent" },
          { "type": "TeleportTerminalLogicComponent", "teleportId": {{id}}, "teleportPointTransform": { "$object": "Point" } } ],
          "children": [ { "name": "Point", "position": [0, 0, {{z}}] }{{(withView ? ", { \"name\": \"View\", \"components\": [ { \"type\": \"EntityRootViewController\" }, { \"type\": \"TeleportTerminalViewComponent\" } ] }" : "")}} ] }
        """;

    /// <summary>
    /// Each terminal gets a fuel inventory with one slot, the one the tests reach through FuelSlot.
    /// The keys are the names passed to Create, and "prefab" must name an entry given to the
    /// fixture.
    /// </summary>
    internal const string PlacedObjects = """
        { "test": {
          "terminal_0": { "prefab": "t0", "properties": { "inventory_properties": { "fuel_inventory": { "slot_count": 1 } } } },
          "terminal_3": { "prefab": "t3", "properties": { "inventory_properties": { "fuel_inventory": { "slot_count": 1 } } } },
          "terminal_11": { "prefab": "t11", "properties": { "inventory_properties": { "fuel_inventory": { "slot_count": 1 } } } } } }
        """;

    private readonly EntityFixture _bed = new([("t0", Terminal(0, 10)), ("t3", Terminal(3, 30)), ("t11", Terminal(11, 110))], PlacedObjects);
    private readonly FakeTeleportPlayer _player;
    private readonly Dictionary<int, TeleportTerminalLogicComponent> _terminals = [];

    public TeleportTerminalTests()
    {
        var player = new SceneObject(_bed.Host.Engine, "Player");
        // The fake counts pauses and resumes and is frozen while pauses lead, so an unmatched
        // pause stays visible at the end of a test.
        _player = player.AddComponent<FakeTeleportPlayer>();
        _bed.Manager.Player = player.Transform;
        foreach (var id in new[] { 0, 3, 11 }) _terminals[id] = _bed.Create("terminal_" + id).GetLogicComponent<TeleportTerminalLogicComponent>()!;
        _bed.Registry.RestoreNewEntities();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Puts a fresh stack of cells into the terminal's slot, replacing what was there, and hands
    /// back the terminal so that calls can be chained.
    /// </summary>
    private TeleportTerminalLogicComponent Fuelled(int id, int cells)
    {
        var terminal = _terminals[id];
        terminal.FuelSlot!.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName(TeleportTerminalLogicComponent.FuelItemName, cells));
        return terminal;
    }

    /// <summary>
    /// Converts seconds to whole steps of 0.1, rounding because the division is not exact in
    /// floating point; 4.5 seconds become 45 steps.
    /// </summary>
    private void Seconds(float seconds) => _bed.Host.Step((int)MathF.Round(seconds / 0.1f), 0.1f);

    private Vector3 PlayerPosition => _bed.Manager.Player!.Position;

    [Fact]
    public void A_teleport_burns_five_cells_freezes_moves_after_the_delay_and_lets_go_five_seconds_later()
    {
        var terminal = Fuelled(3, 7);
        var started = new List<object?>();
        // The event's payload is the target terminal, which the assertion below compares by itself
        // rather than by code.
        terminal.Entity!.Subscribe(LevelEntityEvents.OnStartTeleportation, p => started.Add(p));
        Assert.True(terminal.TryTeleport(11));
        Assert.Equal(2, terminal.FuelSlot!.GetItemHolder().GetAmount());
        Assert.Equal([_terminals[11]], started);
        Assert.True(_player.IsFrozen);
        // The move is bracketed, not pinned to a frame: still at the origin after 4.5 seconds, at
        // the target after 5.5. The freeze outlasts the move and is gone by 10.5 seconds.
        Seconds(4.5f);
        Assert.Equal(Vector3.Zero, PlayerPosition);
        Seconds(1f);
        Assert.Equal(new Vector3(0, 0, 110), PlayerPosition);
        Assert.True(_player.IsFrozen);
        Seconds(5f);
        Assert.False(_player.IsFrozen);
        Assert.False(terminal.IsTeleporting);
    }

    /// <summary>
    /// The terminal has code 3, so the rows stand for its own code, a code without a terminal, and
    /// a valid target with one cell too few.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(7, 5)]
    [InlineData(11, 4)]
    public void The_own_code_an_unknown_code_or_too_little_fuel_fail_and_leave_the_cells(int target, int cells)
    {
        var terminal = Fuelled(3, cells);
        Assert.False(terminal.TryTeleport(target));
        Assert.Equal(cells, terminal.FuelSlot!.GetItemHolder().GetAmount());
        // HasEnoughFuel looks at the cells alone, so it stays true in the first two rows although
        // the teleport is refused.
        Assert.Equal(cells >= 5, terminal.HasEnoughFuel());
        Assert.False(_player.IsFrozen);
    }

    [Fact]
    public void The_terminal_with_code_0_can_be_reached()
    {
        // Zero is a real code here and must not be treated as "no target".
        Assert.True(Fuelled(11, 5).TryTeleport(0));
        Seconds(5.5f);
        Assert.Equal(new Vector3(0, 0, 10), PlayerPosition);
    }

    [Fact]
    public void A_second_teleport_during_the_first_never_leaves_the_player_frozen()
    {
        // Fifteen cells pay for exactly three teleports, which leaves none for the last attempt.
        var terminal = Fuelled(3, 15);
        Assert.True(terminal.TryTeleport(11));
        Seconds(2f);
        Assert.True(terminal.TryTeleport(0));
        // Counted from the second start, this covers its whole delay and release, so the pauses of
        // both teleports must have been balanced by now.
        Seconds(10.5f);
        Assert.Equal(new Vector3(0, 0, 10), PlayerPosition);
        Assert.False(_player.IsFrozen);
        Assert.True(terminal.TryTeleport(11));
        Seconds(1f);
        // This attempt fails on its own code and on empty fuel. The player is expected to be free
        // straight after it, even though the third teleport began only a second earlier.
        Assert.False(terminal.TryTeleport(3));
        Assert.False(_player.IsFrozen);
    }

    [Fact]
    public void Leaving_the_level_or_destroying_a_terminal_drops_it_and_a_later_one_with_that_code_replaces_it()
    {
        var terminal = Fuelled(3, 10);
        Assert.True(terminal.TryTeleport(11));
        // The terminal is destroyed while its teleport is still pending; after one registry tick
        // the player must be free again and code 3 must find nothing.
        _terminals[3].Entity!.Destroy();
        _bed.Registry.Tick(0.1f);
        Assert.False(_player.IsFrozen);
        Assert.Null(TeleportTerminalLogicComponent.FindTerminal(3));
        Assert.Same(_terminals[11], TeleportTerminalLogicComponent.FindTerminal(11));
        // The first terminal 11 has not been destroyed, so this checks that the newest terminal
        // with a code takes over the lookup.
        var again = _bed.Create("terminal_11").GetLogicComponent<TeleportTerminalLogicComponent>()!;
        _bed.Registry.RestoreNewEntities();
        Assert.Same(again, TeleportTerminalLogicComponent.FindTerminal(11));
        // Leaving the scene empties the lookup, including terminals that were never destroyed one
        // by one.
        _bed.Manager.LeaveScene();
        Assert.Null(TeleportTerminalLogicComponent.FindTerminal(11));
        Assert.Null(TeleportTerminalLogicComponent.FindTerminal(0));
    }
}
