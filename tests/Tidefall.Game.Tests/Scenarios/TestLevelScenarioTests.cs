/*
 * Checks how a level keeps its state and its pooled objects when it is entered, saved, left and
 * entered again through LevelHost. The first two tests freeze the clock and move it while the
 * level is gone, so the time away is known exactly. The other two use empty inline scenes: one
 * follows an effect into the level's pool and out again, the other cancels an item drag whose
 * source slot was taken meanwhile. The clock is static and is reset after each test.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Lod;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Tests.Items;
using Tidefall.Game.Ui.Effects;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

public sealed class TestLevelScenarioTests : IDisposable
{
    private readonly LevelHost _level = new();

    public void Dispose()
    {
        _level.Dispose();
        GameClock.Reset();
    }

    private EntityController Preplaced(string id) => _level.Registry.FindAll(e => e.UniqueId == id).Single();

    [Fact]
    public void The_test_level_is_entered_ticked_saved_left_and_entered_again_with_its_entities_restored()
    {
        var start = new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        GameClock.Freeze(start);
        var scene = LevelHost.AddScene("TestLevel");
        _level.Enter(scene);
        // The location is reported as loaded before autosave is allowed, so no autosave can run on
        // a half-built level.
        Assert.Equal(["LocationLoaded", "EnableAutoSave"], _level.Published);

        var crate = Preplaced("test_level_crate_1");
        var lamp = Preplaced("test_level_lamp_1");
        var farLamp = Preplaced("test_level_lamp_far");
        Assert.True(crate.IsRegisteredForSave);
        // A preplaced lamp has nothing worth saving, unlike a crate. This is why the lamp placed
        // below has to be registered by hand.
        Assert.False(lamp.IsRegisteredForSave);
        _level.Tick(5);
        Assert.NotEqual(EntityLodState.Disabled, lamp.GetLogicComponent<LodLogicComponent>()!.CurrentLodState());
        Assert.NotNull(lamp.GetViewPart());
        // The far lamp is beyond the range at which views are built, so it exists as an entity
        // without one.
        Assert.Null(farLamp.GetViewPart());
        Assert.True(crate.HasOwnView);

        // Move a preplaced crate and place a crate and a lamp of our own.
        crate.Transform.Position = new Vector3(8, 0, 6);
        var placedCrate = _level.Registry.CreateEntityByTemplateName("military_crate", null, false)!;
        placedCrate.Transform.SetPositionAndRotation(new Vector3(-3, 0, 4), Tidefall.Host.Mathematics.Angles.Euler(0, 45, 0));
        var placedLamp = _level.Registry.CreateEntityByTemplateName("street_lamp", null, false)!;
        placedLamp.Transform.Position = new Vector3(2, 0, -5);
        // Finishes bringing in the two entities just created; only then is the lamp registered for
        // saving.
        _level.Registry.RestoreNewEntities();
        placedLamp.RegisterForSave();
        // The entity objects do not outlive the level, so their ids are kept to find the restored
        // ones.
        var ids = (placedCrate.InstanceId, placedLamp.InstanceId);
        _level.Tick(3);
        _level.SaveAndReload();

        _level.Manager.LeaveScene();
        Assert.Equal("DisableAutoSave", _level.Published[^1]);
        Assert.Null(_level.Manager.CurrentScene);
        // Moved between leaving and entering, so the scene counts 90 s offline.
        GameClock.Freeze(start.AddSeconds(90));
        _level.Enter(scene);

        Assert.Equal(90, _level.Services.WorldSaveModel.AllScenesSaveModel!.GetScene("TestLevel")!.OfflineSeconds, 3);
        Assert.Equal(new Vector3(8, 0, 6), Preplaced("test_level_crate_1").Transform.Position);
        // A crate that was not touched stays where the scene puts it, so restoring changes only
        // what was moved.
        Assert.Equal(new Vector3(-60, 0, 20), Preplaced("test_level_crate_2").Transform.Position);
        var crateAgain = _level.Registry.GetEntity(ids.Item1)!;
        var lampAgain = _level.Registry.GetEntity(ids.Item2)!;
        Assert.Equal("military_crate", crateAgain.TemplateName);
        Assert.Equal(new Vector3(-3, 0, 4), crateAgain.Transform.Position);
        // The angle is read back out of a rotation, so it is compared to three decimals and not
        // exactly.
        Assert.Equal(45, crateAgain.Transform.EulerAngles.Y, 3);
        Assert.Equal(new Vector3(2, 0, -5), lampAgain.Transform.Position);
        // Only the crate and the lamp made here count as placed; the moved crate belongs to the
        // scene.
        Assert.Equal(2, _level.Registry.LevelSave.Placed.Count);
        // A lamp's view is built during ticks and not on entry, so a few frames must pass before
        // it can be expected.
        _level.Tick(5);
        Assert.NotNull(lampAgain.GetViewPart());
        Assert.Equal([], _level.Errors);
    }

    [Fact]
    public void Level_logic_runs_in_its_order_and_keeps_a_store_per_scene()
    {
        var start = new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        GameClock.Freeze(start);
        var a = LevelHost.AddScene("LogicA");
        var b = LevelHost.AddScene("LogicB");
        // Both scenes hold the same type of logic and differ only in the tag, which prefixes its
        // entries in the shared journal.
        _level.Host.Engine.Scenes.RegisterInline("LogicA", """{ "objects": [ { "name": "Logic", "components": [ { "type": "JournalLevelLogic", "tag": "a" } ] } ] }""");
        _level.Host.Engine.Scenes.RegisterInline("LogicB", """{ "objects": [ { "name": "Logic", "components": [ { "type": "JournalLevelLogic", "tag": "b" } ] } ] }""");
        Assert.Null(_level.Manager.FindLevelLogic<FakeJournalLevelLogic>());
        // With no level entered a tick has nothing to run and must pass without throwing.
        _level.Manager.Tick(0.1f);

        _level.Enter(a);
        // Asking for the base type finds the derived logic in the scene.
        Assert.NotNull(_level.Manager.FindLevelLogic<LevelLogicPreplacedController>());
        _level.SaveAndReload();
        _level.Manager.LeaveScene();
        GameClock.Freeze(start.AddSeconds(30));
        _level.Enter(b);
        _level.SaveAndReload();
        _level.Manager.LeaveScene();
        GameClock.Freeze(start.AddSeconds(100));
        // On this second visit Init and NewLevel run again and Restore follows them. Scene B,
        // visited once, has no Restore entry.
        _level.Enter(a);

        // Scene B's save never touched scene A's level-logic state, and A counts its 100 s away.
        Assert.Equal(["a:Init", "a:NewLevel", "a:Unload", "b:Init", "b:NewLevel", "b:Unload", "a:Init", "a:NewLevel", "a:Restore:1"],
            Tests.Entities.Journal.Entries);
        var logic = _level.Manager.FindLevelLogic<Tests.Entities.JournalLevelLogic>()!;
        // Counted from A's own save at 0 s. Had B's save at 30 s replaced it, the result would be
        // 70.
        Assert.Equal(100, logic.RestoredSeconds, 3);
        _level.Tick(2);
        // The logic is a new object since the last entry, so only these two ticks are counted.
        Assert.Equal(2, logic.Updates);
    }

    [Fact]
    public void In_a_level_a_spent_effect_returns_to_the_level_pool_and_the_next_spawn_reuses_it()
    {
        // The effect lasts as long as its slowest emitter, duration plus lifetime: 2 + 1.5 = 3.5 s
        // for the root against 1 + 0.5 = 1.5 s for the child.
        _level.Host.Engine.Templates.Register("effects/Sparks", """
            {"name": "Sparks", "components": [{"type": "PoolableParticleController"}, {"type": "ParticleEmitter", "duration": 2, "lifetime": 1.5, "looping": false}],
             "children": [{"name": "Short", "components": [{"type": "ParticleEmitter", "duration": 1, "lifetime": 0.5}]}]}
            """);
        AssetResourcesManager.Paths["Sparks"] = "templates/effects/Sparks";
        var scene = LevelHost.AddScene("EffectLevel");
        _level.Host.Engine.Scenes.RegisterInline("EffectLevel", """{ "objects": [] }""");
        _level.Enter(scene);

        var effect = PoolableParticleController.Spawn("Sparks")!;
        Assert.Equal((3.5f, 1), (effect.Lifetime, effect.InstanceNumber));
        effect.Play();
        // At 0.1 s a tick, 34 ticks make 3.4 s, just short of the 3.5 s lifetime; the two ticks
        // below bring it to 3.6 s.
        _level.Tick(34);
        Assert.True(effect.SceneObject.ActiveSelf);
        _level.Tick(2);
        Assert.False(effect.SceneObject.ActiveSelf);

        var again = PoolableParticleController.Spawn("Sparks")!;
        Assert.Same(effect, again);
        // Still 1, because the pool gave back the same object and did not build a second.
        Assert.Equal(1, again.InstanceNumber);
        Assert.True(again.SceneObject.ActiveSelf);

        // Spent after the level has gone, it is destroyed, not parked.
        again.Play();
        _level.Manager.LeaveScene();
        // 40 ticks outlast the whole lifetime, so the effect ends with no level pool to return to.
        _level.Tick(40);
        Assert.False(again.SceneObject.IsAlive);
        Assert.Empty(_level.Errors);
    }

    /// <summary>
    /// Inventories are written as name:count, a bare name meaning one piece and "-" an empty slot.
    /// With a free slot the player gets the 4 wood; with the slot held by a stone the wood falls to
    /// the ground.
    /// </summary>
    [Theory]
    [InlineData("-", "wood:4", "")]
    [InlineData("stone", "stone", "wood:4")]
    public void A_cancelled_drag_whose_source_filled_up_loses_nothing(string playerBefore, string playerAfter, string ground)
    {
        var scene = LevelHost.AddScene("DragLevel");
        _level.Host.Engine.Scenes.RegisterInline("DragLevel", """{ "objects": [] }""");
        _level.Enter(scene);
        var player = ItemWorldFixture.Inv(playerBefore);
        GameContext.Current.GameplayServices = new FakeEntityGameplayServices { PlayerInventory = player };
        var transfer = ItemHolderSlot.TransferController;
        // The transfer controller is static, so the receiver that start-up would set is given to
        // it here.
        transfer.RemainderReceiver = new PlayerTransferRemainderReceiver();
        var box = ItemWorldFixture.Inv("wood:4");

        Assert.True(transfer.BeginTransfer(box.GetSlots()[0]));
        // Starting the drag took the wood out of the box, so the axe can move into its only slot
        // and the wood cannot go back on cancel.
        box.AddItem(ItemWorldFixture.Item("stone_axe"), 1);
        transfer.CancelTransfer();

        Assert.Equal("stone_axe", ItemWorldFixture.Show(box));
        Assert.Equal(playerAfter, ItemWorldFixture.Show(player));
        var items = _level.Host.Engine.Objects.FindAll<WorldItem>();
        Assert.Equal(ground, string.Join(' ', items.Select(i => $"{i.ItemName}:{i.ItemHolder.GetAmount()}")));
        var playerView = _level.Manager.Player!;
        // Dropped items land one step ahead of the player. When nothing was dropped the list is
        // empty and this check passes by itself.
        Assert.All(items, i => Assert.Equal(playerView.Position + playerView.Forward, i.Transform.Position));
        Assert.Empty(_level.Errors);
    }

    /// <summary>A level-logic type no scene holds.</summary>
    private sealed class FakeJournalLevelLogic : LevelLogicPreplacedController;
}
