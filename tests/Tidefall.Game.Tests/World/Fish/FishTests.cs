/*
 * Tests a fish spawn zone through a level with a real entity registry and event bus. CreateZone
 * builds the zone with known values, Cast publishes a bobber hitting the water, and the results
 * are read from the zone's components or from the messages the level recorded. Revisiting the
 * level replaces the zone entity, so a test must look it up again before using Zone or Data, which
 * read from the _entity field.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.World.Fish;

namespace Tidefall.Game.Tests.World.Fish;

public sealed class FishTests : IDisposable
{
    private static readonly Vector3 ZonePosition = new(20, 0, 20);

    private readonly ResourcesLevel _bed = new();
    private EntityController _entity;

    public FishTests() => _entity = CreateZone();

    public void Dispose() => _bed.Dispose();

    private FishSpawnZoneLogicComponent Zone => _entity.GetLogicComponent<FishSpawnZoneLogicComponent>()!;

    private FishSpawnZoneDataComponent Data => _entity.GetDataComponent<FishSpawnZoneDataComponent>()!;

    /// <summary>
    /// The position and the data are set before RestoreNewEntities, so that the fish are placed
    /// from these values and not from those of the template.
    /// </summary>
    private EntityController CreateZone()
    {
        var entity = _bed.Level.Registry.CreateEntityByTemplateName("fish_spawn_zone", null, true)!;
        entity.Transform.Position = ZonePosition;
        var data = entity.GetDataComponent<FishSpawnZoneDataComponent>()!;
        (data.Amount, data.Chance, data.WaterLevel, data.Depth, data.CooldownHours) = (5, 100, 3, 2, 12);
        _bed.Level.Registry.RestoreNewEntities();
        return entity;
    }

    private int Bites => _bed.Level.Messages.Count(m => m.Name == EventBusNames.FishingEvents.FishBite);

    /// <summary>
    /// The zone answers while the message is being published, so a test can check the outcome right
    /// after this call, without a tick.
    /// </summary>
    private void Cast(Vector3 bobber) => EventBusController.GetInstance().Publish(
        new EventBusMessage(Topic.FishingEvents, EventBusNames.FishingEvents.FishingRodHitWater, bobber));

    [Fact]
    public void Five_places_swim_under_the_water_and_a_caught_fish_is_not_restored_before_the_cooldown()
    {
        Assert.Equal(5, Data.Placers.Count);
        // The lower bound is the water level less the depth, 3 - 2 = 1; the upper one is half a
        // unit below the surface.
        Assert.All(Data.Placers, p => Assert.InRange(p.Fish!.Transform.Position.Y, 1f, 2.5f));
        Data.Placers[0].Fish!.Catch();
        Assert.True(Data.Placers[0].IsCaught);
        _bed.Revisit(TimeSpan.FromHours(1));
        // The entity held before the visit is no longer the one in the level. Single also fails if
        // the revisit left two zones.
        _entity = _bed.Level.Registry.FindAll(e => e.GetDataComponent<FishSpawnZoneDataComponent>() != null).Single();
        Assert.Equal(4, Data.Placers.Count);
        // The zone comes back from its template, which has a chance of 100.
        _bed.Revisit(TimeSpan.FromHours(12));
        _entity = _bed.Level.Registry.FindAll(e => e.GetDataComponent<FishSpawnZoneDataComponent>() != null).Single();
        // Compared with the zone's own Amount, since the 5 set in CreateZone need not be the
        // template's number.
        Assert.Equal(Data.Amount, Data.Placers.Count);
    }

    [Fact]
    public void A_fish_swims_to_the_bobber_bites_and_the_zone_then_rests_for_three_to_five_seconds()
    {
        var bobber = ZonePosition + new Vector3(3, 2, 0);
        Cast(bobber);
        var fish = Zone.FishAtBobber!;
        Assert.Equal(FishMoveAction.ToRod, fish.Action);
        // The fish aims half a unit below the bobber.
        Assert.Equal(bobber - new Vector3(0, 0.5f, 0), fish.Target);
        // The loop ends on the tick of the bite, so the cooldown is read while fresh. The limit of
        // 300 turns a fish that never arrives into a failed assertion instead of an endless loop.
        for (var i = 0; i < 300 && Bites == 0; i++) _bed.Level.Tick(1);
        Assert.Equal(1, Bites);
        // The lower bound sits a little under three to allow for time already counted down when
        // the value is read.
        Assert.InRange(Zone.BiteCooldown, 2.8f, 5f);
        Assert.Same(fish, _bed.Level.Messages.Last(m => m.Name == EventBusNames.FishingEvents.FishBite).Payload);
        Assert.Null(Zone.FishAtBobber);
        // A cast during the rest gets no fish. Once the cooldown has run down to exactly 0, the
        // same cast is answered again.
        Cast(bobber);
        Assert.Null(Zone.FishAtBobber);
        _bed.Level.Tick(60);
        Assert.Equal(0, Zone.BiteCooldown);
        Cast(bobber);
        Assert.NotNull(Zone.FishAtBobber);
    }

    [Fact]
    public void A_fish_within_a_unit_of_the_bobber_bites_at_once_and_a_second_cast_redirects_the_fish_on_its_way()
    {
        Cast(ZonePosition + new Vector3(30, 2, 0));
        var fish = Zone.FishAtBobber!;
        Cast(ZonePosition + new Vector3(-30, 2, 0));
        Assert.Same(fish, Zone.FishAtBobber);
        Assert.Equal(ZonePosition + new Vector3(-30, 1.5f, 0), fish.Target);
        // Half a unit above the fish makes the target the fish's own position, so the distance is
        // zero and the bite comes without a tick.
        Cast(fish.Transform.Position + new Vector3(0, 0.5f, 0));
        Assert.Equal(1, Bites);
    }

    /// <summary>
    /// The limit is exclusive: 99 is answered, 100 is not. The bobber is at the zone's height, so
    /// the offset is the whole distance.
    /// </summary>
    [Theory]
    [InlineData(99f, true)]
    [InlineData(100f, false)]
    public void A_cast_is_answered_only_closer_than_a_hundred_units(float distance, bool answered)
    {
        Cast(ZonePosition + new Vector3(distance, 0, 0));
        Assert.Equal(answered, Zone.FishAtBobber != null);
    }
}
