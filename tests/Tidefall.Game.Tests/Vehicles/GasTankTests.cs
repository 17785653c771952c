/*
 * Checks the fuel tank's rules for counting, taking, removing and adding cells, and for saving
 * them. The tank belongs to a boat from the vehicle bed and keeps its cells as one stack of
 * gasoline_cell items in a fuel slot. Tests fill that slot directly through Tank, or through
 * AddFuelCells when the adding itself is under test. The save test prints a boat's record to JSON
 * text and builds a second boat from it.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Game.Vehicles.Records;

namespace Tidefall.Game.Tests.Vehicles;

public sealed class GasTankTests : IDisposable
{
    private readonly VehicleBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// With zero cells the slot is left as the new boat has it. Passing another item name puts
    /// something that is not fuel in the slot.
    /// </summary>
    private GasTankLogicComponent Tank(int cells, string item = "gasoline_cell")
    {
        var tank = _bed.Create("test_boat").GetLogicComponent<GasTankLogicComponent>()!;
        if (cells > 0) tank.GetFuelSlot()!.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName(item, cells));
        return tank;
    }

    [Fact]
    public void Cells_and_fill_ratio_are_what_the_hud_reads_and_a_cell_is_taken_at_a_time()
    {
        var tank = Tank(3);
        IGasTank hud = tank;
        // The ratio is the count over the maximum: 3 of 10 cells give 0.3.
        Assert.Equal((3, 0.3f, 10), (hud.GetFuelCellCount(), hud.GetFillRatio(), GasTankLogicComponent.GetMaxFuelCells()));
        Assert.True(tank.TakeFuelCell());
        Assert.Equal(2, tank.GetFuelCellCount());
    }

    /// <summary>
    /// Asking for 5 of 3 cells leaves all 3, and asking for exactly 3 empties the tank. The third
    /// value says whether the cells that went match the number asked for.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 0)]
    [InlineData(3, 5, false, 3)]
    [InlineData(3, 3, true, 0)]
    public void Removing_takes_all_the_cells_asked_for_or_none(int cells, int removed, bool took, int left)
    {
        var tank = Tank(cells);
        tank.RemoveFuelCells(removed);
        Assert.Equal((left, took), (tank.GetFuelCellCount(), cells - left == removed));
        Assert.Equal(left > 0, tank.HasFuel());
    }

    [Fact]
    public void Adding_to_an_empty_tank_makes_one_stack_and_adding_to_cells_tells_the_slot_views()
    {
        var tank = Tank(0);
        var slot = tank.GetFuelSlot()!;
        var heard = new ViewRecorder();
        // Listening starts before the first add, so both adds are heard. The second one raises the
        // amount inside the same holder without setting the slot again, and the views must still
        // get an event for it, which makes two.
        slot.AddListener(heard);
        tank.AddFuelCells(4);
        Assert.Equal(4, tank.GetFuelCellCount());
        var holder = slot.GetItemHolder();
        tank.AddFuelCells(3);
        Assert.Equal((7, true), (tank.GetFuelCellCount(), ReferenceEquals(holder, slot.GetItemHolder())));
        Assert.Equal(2, heard.Events.Count);
    }

    [Fact]
    public void Another_item_in_the_slot_counts_as_empty_and_is_replaced_by_new_cells()
    {
        // The two fragments are not counted as fuel, so adding 5 gives 5 cells and not 7, and the
        // fragments are gone from the slot.
        var tank = Tank(2, "metal_fragment");
        Assert.False(tank.TakeFuelCell());
        tank.AddFuelCells(5);
        Assert.Equal((5, "gasoline_cell"), (tank.GetFuelCellCount(), tank.GetFuelSlot()!.GetItemHolder().GetItem().GetName()));
    }

    [Fact]
    public void A_tank_without_its_record_starts_empty_and_writes_one_at_the_next_save()
    {
        // The record names only the template and has no tank part, so the tank must start at zero
        // instead of failing. Going through printed text proves that the 6 cells survive the JSON
        // and not just the objects in memory.
        var record = new EntitySaveModel("test_boat");
        var entity = _bed.Create("test_boat", record);
        Assert.Equal(0, entity.GetLogicComponent<GasTankLogicComponent>()!.GetFuelCellCount());
        entity.GetLogicComponent<GasTankLogicComponent>()!.AddFuelCells(6);
        var saved = entity.WriteSaveModel().ToJson().Print();
        var again = _bed.Create("test_boat", new EntitySaveModel(JsonNode.Parse(saved)));
        Assert.Equal(6, again.GetLogicComponent<GasTankLogicComponent>()!.GetFuelCellCount());
        Assert.Contains(GasTankSaveModel.Type, saved, StringComparison.Ordinal);
    }

    private sealed class ViewRecorder : IModelViewListener
    {
        public List<string> Events { get; } = [];

        public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload) => Events.Add(eventName);
    }
}
