/*
 * Starts a whole new game and follows creature slots on the home island through waking, sleeping,
 * death and saving. A slot's creature exists only once its cluster is awake, so each test first
 * calls WakeUp, which moves the player close and steps the host. The slot's record is then
 * compared with what the creature was last seen to be. The clock is static, so it is frozen before
 * the game starts and reset after the game is disposed.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Space;
using Tidefall.Game.Level.Spawners;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Creatures.SpawnZones;

/// <summary>The home island's creature slots through the real start-up: what a slot records when its creature leaves or dies.</summary>
public sealed class SpawnZoneRulesTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public SpawnZoneRulesTests()
    {
        // A fixed noon keeps the time of day the same in every run.
        GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        _boot.StartNewGame();
        _boot.CloseHelp();
    }

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private List<BasicLifeFormsSpawnZoneLogicComponent> Zones() => _boot.Host.Engine.Objects.FindAll<BasicLifeFormsSpawnZoneLogicComponent>();

    /// <summary>The player stands by a slot until its cluster wakes and its creature is out.</summary>
    private BasicLifeForm WakeUp(LifeFormSpawnPlacer placer)
    {
        // Moves the player at once rather than walking, 12 units to the side of the slot.
        LevelManager.Instance!.Player!.Position = placer.Position + new Vector3(12, 0.5f, 0);
        // The limit is one full player check at 60 steps a second, plus two steps to spare.
        Assert.True(_boot.Host.StepUntil(() => placer.Creature != null, (int)(GameSpaceManager.PlayerCheckInterval * 60) + 2), "the slot's cluster never woke");
        return placer.Creature!;
    }

    [Fact]
    public void A_creature_that_walks_into_a_sleeping_cluster_is_recorded_there_and_comes_back_there_with_its_health()
    {
        var placer = Zones().SelectMany(z => z.Data!.Placers).First();
        var creature = WakeUp(placer);
        // Any slot whose cluster is asleep now will do as a destination; the player stays by the
        // first slot.
        var away = Zones().SelectMany(z => z.Data!.Placers).First(p => p.Cluster is { IsActive: false }).Position;
        // 5 below full, so restored health can be told apart from that of a fresh creature.
        var health = creature.GetMaxHealth() - 5f;
        creature.SetHealth(health);

        creature.PlaceAt(away + LifeFormSpawnPlacer.PlaceLift);
        var last = away;
        Assert.True(_boot.Host.StepUntil(() =>
        {
            if (placer.Creature == null) return true;
            // The creature may move before the slot takes it in, so its latest position is kept
            // for comparing with the record.
            last = creature.GetTransform().Position;
            return false;
        }, (int)(LifeFormSpawnPlacer.ReRegisterPeriod * 60) + 2), "the creature stayed out in a sleeping cluster");
        var recorded = placer.Record.Position;
        Assert.True(Vector3.Distance(recorded, last) < 0.5f, $"recorded at {recorded}, last seen at {last}");
        Assert.Equal((false, health), (placer.Record.IsEmpty, placer.Record.Health));
        Assert.False(placer.Cluster!.IsActive);

        // Wakes the slot again from where it now lies, since the record moved it to the other
        // cluster.
        var back = WakeUp(placer);
        Assert.True(Vector3.Distance(back.GetTransform().Position, recorded) < 0.5f, $"came back at {back.GetTransform().Position}, recorded at {recorded}");
        Assert.Equal(health, back.GetHealth());
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void A_save_while_a_killed_creature_lies_in_an_active_cluster_stores_its_slot_empty_at_no_health()
    {
        var zone = Zones().First();
        var placer = zone.Data!.Placers[0];
        var creature = WakeUp(placer);

        creature.Kill();
        // The dead creature still fills its slot, so the save cannot tell the slot is empty just
        // from a missing creature.
        Assert.Same(creature, placer.Creature);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));

        var index = zone.Data.Placers.IndexOf(placer);
        // Saved records are in the same order as the placers, so the slot's index finds its
        // record.
        var saved = Assert.IsType<LifeFormSpawnRecord>(zone.Data.GetSavedPlacers()[index]);
        Assert.Equal((true, 0f), (saved.IsEmpty, saved.Health));
        Assert.Empty(_boot.Errors);
    }
}
