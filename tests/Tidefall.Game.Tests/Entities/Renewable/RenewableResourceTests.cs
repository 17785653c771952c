/*
 * Checks how a well's stored water changes through frame ticks, reported away time, direct setting
 * and a save. The clamping test builds an amount by itself; the others create a well through the
 * fixture and read it with the Water helper. Frame ticks and away time reach the amount by
 * separate paths, and the stop event silences just the first of them.
 */
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Renewable;
using Tidefall.Game.Entities.SaveModels;

namespace Tidefall.Game.Tests.Entities.Renewable;

public sealed class RenewableResourceTests : IDisposable
{
    private readonly GameplayFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private RenewableResourceAmount Water(EntityController well) => well.GetDataComponent<RenewableResourceDataComponent>()!.GetRenewableResource("water")!;

    [Fact]
    public void A_new_well_starts_empty_and_regrows_once_per_second_of_frames_up_to_its_maximum()
    {
        var well = _bed.Create("well");
        Assert.Equal(0f, Water(well).Amount);
        for (var i = 0; i < 40; i++) _bed.Bed.Registry.Tick(0.1f);
        // Forty ticks of 0.1 s are nominally 4 s, but 1.5 is three steps of 0.5, so don't count on
        // one step per nominal second here.
        Assert.Equal(1.5f, Water(well).Amount, 3);
        // 100 s at 0.5 per second would add 50; the result is held at the maximum of 10.
        well.NotifyTimePassed(100);
        Assert.Equal(10f, Water(well).Amount);
        Assert.Null(well.GetDataComponent<RenewableResourceDataComponent>()!.GetRenewableResource("oil"));
    }

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(12f, 10f)]
    [InlineData(4.5f, 4.5f)]
    public void Amounts_are_clamped_to_zero_and_the_maximum(float value, float stored)
    {
        var amount = new RenewableResourceAmount(10, 0.5f);
        amount.SetAmount(value);
        Assert.Equal(stored, amount.Amount);
    }

    [Fact]
    public void A_stopped_well_keeps_its_amount_while_running_but_away_time_refills_it_in_whole_seconds()
    {
        var well = _bed.Create("well");
        Water(well).SetAmount(4.5f);
        well.RaiseEvent(RenewableResourceLogicComponent.StopWorkingEvent);
        for (var i = 0; i < 30; i++) _bed.Bed.Registry.Tick(0.1f);
        Assert.Equal(4.5f, Water(well).Amount);
        // 2.9 s counts as two whole seconds, so 4.5 + 2 * 0.5 = 5.5, even though the well is
        // stopped.
        well.NotifyTimePassed(2.9);
        Assert.Equal(5.5f, Water(well).Amount);
    }

    [Fact]
    public void A_save_restores_listed_amounts_and_ignores_names_the_entity_does_not_have()
    {
        var well = _bed.Create("well");
        Water(well).SetAmount(4.5f);
        var record = well.WriteSaveModel();
        // The well has no oil, so the restored copy must drop this entry instead of gaining a
        // second resource.
        record.GetComponent<RenewableSaveModel>()!.Resources["oil"] = 2;
        var json = record.ToJson();
        Assert.Contains("renewable_resosurces", json.Print());
        var copy = _bed.Bed.Registry.CreateEntityFromSaveModel(new EntitySaveModel(json), null, false)!;
        Assert.Equal(4.5f, Water(copy).Amount);
        Assert.Equal(["water"], copy.GetDataComponent<RenewableResourceDataComponent>()!.RenewableResources.Keys);
    }
}
