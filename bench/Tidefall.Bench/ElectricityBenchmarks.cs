/*
 * Measures a single call to the control unit's Balance on a grid that is built once and then kept.
 * Setup boots a real game through GameBenchHost, creates each part through the level's registry
 * and wires parts together by entity id, so a part can only be connected once its target exists.
 * Cleanup disposes the game with the grid in it.
 */
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level;

namespace Tidefall.Bench;

/// <summary>
/// One balance of a control unit on the start island of a new game, with the shipped parts: 5 generators, a tank of
/// cells, 20 switches that are on and 100 lamps, five to a line.
/// </summary>
[MemoryDiagnoser]
public class ElectricityBenchmarks
{
    private GameBenchHost _game = null!;
    private PowerControlUnitLogicComponent _unit = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        if (!_game.StartNewGameToControl())
            throw new InvalidOperationException("the island did not load: " + string.Join(" | ", _game.Errors));
        _unit = Create("power_control_unit").GetLogicComponent<PowerControlUnitLogicComponent>()!;
        var id = _unit.GetId();
        for (var i = 0; i < 5; i++) Create("big_power_generator").GetLogicComponent<PowerGeneratorLogicComponent>()!.ConnectTo(id);
        // The cells go into the fuel slot before the tank joins the unit, so the tank is already
        // stocked when it is connected.
        var tank = Create("fuel_tank").GetLogicComponent<FuelTankLogicComponent>()!;
        tank.GetFuelSlot().SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("gasoline_cell", 20));
        tank.ConnectTo(id);
        for (var i = 0; i < 20; i++)
        {
            var line = Create("power_switch").GetLogicComponent<PowerSwitchLogicComponent>()!;
            line.ConnectTo(id);
            line.ToggleOnOff();
            // Lamps connect to the switch's id and not to the unit's, which makes the grid two
            // levels deep: 20 switches under the unit, 5 lamps under each.
            for (var j = 0; j < 5; j++) Create("floor_lamp").GetLogicComponent<PowerConsumerLogicComponent>()!.ConnectTo(line.GetId());
        }
        _unit.ToggleOnOff();
    }

    private static EntityController Create(string template)
    {
        var registry = LevelManager.Instance!.LevelEntityRegistry!;
        var entity = registry.CreateEntityByTemplateName(template, null, false)
            ?? throw new InvalidOperationException("no template " + template);
        // Restoring runs per entity, so callers look up components and connect on an entity the
        // registry has already processed.
        registry.RestoreNewEntities();
        return entity;
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void Balance() => _unit.Balance();
}
