/*
 * Checks how a spawn zone's saved state is written to JSON and read back, including missing, null
 * and unknown values. Models are created through the save model factory and filled from JSON text,
 * and a round trip passes through printed text. The clock is frozen because reading compares the
 * stored spawn time with the present.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Level.Spawners;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Level.Spawners;

public sealed class SpawnZoneSaveModelTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public SpawnZoneSaveModelTests() => GameClock.Freeze(Now);

    public void Dispose() => GameClock.Reset();

    private static SpawnZoneSaveModel Read(string body)
    {
        // The factory picks the class from the type key, so these tests also cover its
        // registration.
        var model = (SpawnZoneSaveModel)SaveModelComponentFactory.Create(SpawnZoneSaveModel.Type)!;
        model.Read(JsonNode.Parse(body));
        return model;
    }

    /// <summary>
    /// Printing and parsing again makes sure that nothing survives merely because it stayed in
    /// memory.
    /// </summary>
    private static SpawnZoneSaveModel RoundTrip(SpawnZoneSaveModel model) => Read(model.Write().Print());

    [Fact]
    public void Producer_placers_round_trip_with_their_products_and_those_without_write_none()
    {
        var model = new SpawnZoneSaveModel { PlacersType = "Resource", IsExplored = true, SpawnTime = Now.AddHours(-2) };
        model.Placers.Add(new SpawnZoneProducerPlacerSave(null) { ObjectName = "tree_1", Position = new Vector3(1, 2, 3), Products = new() { ["wood"] = 4 } });
        model.Placers.Add(new SpawnZoneProducerPlacerSave(null) { ObjectName = "tree_2", IsEmpty = true });
        var written = model.Write();
        // The comparison covers the order of the keys as well as their names.
        Assert.Equal(["PlacersType", "is_explored", "SpawnTimeBinary", "Placers"], written.Keys);
        // The second placer has null products, so its key is left out rather than written as null;
        // it reads back as null below.
        Assert.False(written.GetNodeList("Placers")[1].HasField("Products"));
        var back = RoundTrip(model);
        Assert.Equal(("Resource", true, Now.AddHours(-2)), (back.PlacersType, back.IsExplored, back.SpawnTime));
        var (first, second) = ((SpawnZoneProducerPlacerSave)back.Placers[0], (SpawnZoneProducerPlacerSave)back.Placers[1]);
        Assert.Equal(("tree_1", false, new Vector3(1, 2, 3), 4), (first.ObjectName, first.IsEmpty, first.Position, first.Products!["wood"]));
        Assert.Equal(("tree_2", true), (second.ObjectName, second.IsEmpty));
        Assert.Null(second.Products);
    }

    [Fact]
    public void A_zone_without_placers_writes_no_placers_key_and_reads_back_empty()
    {
        var written = new SpawnZoneSaveModel().Write();
        // An empty list leaves no key at all, and reading has to accept its absence.
        Assert.False(written.HasField("Placers"));
        var back = Read(written.Print());
        Assert.Empty(back.Placers);
        Assert.Equal(DateTime.MinValue, back.SpawnTime);
    }

    /// <summary>
    /// Animal selects the creature record; a type with no record of its own, or an empty one, falls
    /// back to the plain placer.
    /// </summary>
    [Theory]
    [InlineData("Animal", typeof(LifeFormSpawnRecord))]
    [InlineData("Fish", typeof(SpawnZonePlacerSave))]
    [InlineData("", typeof(SpawnZonePlacerSave))]
    public void The_placer_type_picks_the_record_kind_and_an_unknown_one_drops_products_and_health(string placersType, Type kind)
    {
        var back = Read($$"""
            { "PlacersType": "{{placersType}}", "Placers": [ { "ObjectName": "wolf", "Products": { "meat": 2 }, "Health": 35 } ] }
            """);
        var placer = Assert.Single(back.Placers);
        Assert.Equal(kind, placer.GetType());
        var written = placer.ToJson();
        // None of the three kinds keeps products, although the input has them. Health survives
        // only in the creature record.
        Assert.False(written.HasField("Products"));
        Assert.Equal(kind == typeof(LifeFormSpawnRecord), written.HasField("Health"));
        if (placer is LifeFormSpawnRecord creature) Assert.Equal(35, creature.Health);
    }

    [Fact]
    public void A_spawn_time_in_the_future_reads_as_now_and_null_fields_read_as_defaults()
    {
        // The time lies two days ahead and is cut back to the frozen present. The null list and
        // null flag must read like missing ones.
        var back = Read($$"""{ "SpawnTimeBinary": {{Now.AddDays(2).ToBinary()}}, "Placers": null, "is_explored": null }""");
        Assert.Equal(Now, back.SpawnTime);
        Assert.Empty(back.Placers);
        Assert.False(back.IsExplored);
        // A null time gives the minimum date, the same as a zone that never stored one.
        Assert.Equal(DateTime.MinValue, Read("""{ "SpawnTimeBinary": null }""").SpawnTime);
    }
}
