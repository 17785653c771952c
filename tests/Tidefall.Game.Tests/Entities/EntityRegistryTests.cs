/*
 * Tests the entity registry and its controllers from creation to destruction: layered restore,
 * slot ids and table growth, level saves, update lists and parenting. Each test gets its own
 * EntityFixture with three small object templates and then drives the registry by hand. Create
 * only initialises an entity; RestoreNewEntities must follow before logic components count as
 * restored, and Tick carries out updates and queued destruction. Journal components write their
 * calls into the static Journal.Entries, which the fixture clears when it is built, so tests can
 * compare the exact order of calls.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Creatures.Turrets;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Level;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Entities;

public sealed class EntityRegistryTests : IDisposable
{
    /// <summary>
    /// Two JournalLogic components and one OtherJournalLogic, each on its own layer. The "def" one
    /// names no layer and so restores in Default, which lets the tests tell component order from
    /// layer order.
    /// </summary>
    private const string Layered = """
        { "name": "layered", "components": [
          { "type": "EntityController", "templateName": "layered" },
          { "type": "JournalData", "tag": "d" },
          { "type": "JournalLogic", "tag": "pre", "layer": "PreDefault" },
          { "type": "OtherJournalLogic", "tag": "lod", "layer": "LevelOfDetails" },
          { "type": "JournalLogic", "tag": "def" } ] }
        """;

    /// <summary>
    /// Has a data component but no logic component, so it adds no restore entries to the journal
    /// and suits the tests that only count ids, slots and children.
    /// </summary>
    private const string Plain = """
        { "name": "plain", "components": [ { "type": "EntityController", "templateName": "plain" }, { "type": "JournalData", "tag": "p" } ] }
        """;

    /// <summary>
    /// failRestore makes the only logic component fail; it names no layer, so the failure falls in
    /// Default.
    /// </summary>
    private const string Broken = """
        { "name": "broken", "components": [ { "type": "EntityController" }, { "type": "JournalLogic", "tag": "b", "failRestore": true } ] }
        """;

    /// <summary>
    /// standard_chair shares the plain object template, so replacing that one object breaks the
    /// chair while its template name still resolves.
    /// </summary>
    private readonly EntityFixture _bed = new(
        [("layered", Layered), ("plain", Plain), ("broken", Broken)],
        EntityFixture.PlacedObjects(("layered", "layered"), ("plain", "plain"), ("broken", "broken"), ("standard_chair", "plain")));

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Wraps the level JSON in the key under which a scene save holds the registry's part. In the
    /// $$ string single braces are literal and only double braces insert a value.
    /// </summary>
    private static SceneSaveModel Scene(string levelJson) =>
        new(JsonNode.Parse($$"""{ "LevelObjectManagerSaveModel": {{levelJson}} }"""), "S");

    [Fact]
    public void Init_then_restore_walks_layers_across_the_batch_with_PreDefault_last()
    {
        _bed.Create("layered");
        _bed.Create("plain");
        _bed.Registry.RestoreNewEntities();
        // The first seven entries come from the two Create calls: data init, logic inits in
        // component order, then data read, one entity after the other. The last three come from
        // RestoreNewEntities and follow layers instead: "pre" is listed first in the template but
        // restores last.
        Assert.Equal(
            ["d:data-init", "pre:init", "lod:init", "def:init", "d:data-read", "p:data-init", "p:data-read",
             "def:restore:Default", "lod:restore:LevelOfDetails", "pre:restore:PreDefault"],
            Journal.Entries);
    }

    [Fact]
    public void Of_two_logic_components_of_one_type_both_restore_and_only_the_later_hears_events()
    {
        var entity = _bed.Create("layered");
        _bed.Registry.RestoreNewEntities();
        entity.RaiseEvent("ping");
        // OtherJournalLogic derives from JournalLogic and would be returned as well, so it is
        // filtered out. What remains is in component order: index 0 is "pre", index 1 is "def".
        var logic = entity.SceneObject.GetComponents<JournalLogic>().Where(l => l is not OtherJournalLogic).ToList();
        Assert.Equal((0, 1), (logic[0].Events.Count, logic[1].Events.Count));
        Assert.Same(logic[1], entity.GetLogicComponent<JournalLogic>());
        // "pre" hears no events, yet it was restored; being hidden by a later component of its
        // type only affects lookup and event delivery.
        Assert.Contains("pre:restore:PreDefault", Journal.Entries);
    }

    [Fact]
    public void A_failing_layer_disables_the_entity_which_then_ignores_events_and_stays_unrestored()
    {
        var entity = _bed.Create("broken");
        var handled = 0;
        // Subscribed before the restore fails, so a count of 0 shows that disabling also silences
        // handlers that were already in place.
        entity.Subscribe("ping", _ => handled++);
        _bed.Registry.RestoreNewEntities();
        Assert.True(entity.Disabled);
        Assert.False(entity.SceneObject.ActiveSelf);
        Assert.False(entity.InstanceSlot!.Restored);
        Assert.Contains(EntityController.LogicRestoreFailedMessage + "Default on broken", _bed.Errors);
        entity.RaiseEvent("ping");
        Assert.Equal(0, handled);
        // The component can still be looked up on the disabled entity; only the delivery of events
        // stops.
        Assert.Empty(entity.GetLogicComponent<JournalLogic>()!.Events);
    }

    [Fact]
    public void A_new_level_has_1500_slots_grows_by_1000_and_saves_the_table_size()
    {
        _bed.Registry.Initialize(null);
        Assert.Equal(1500, _bed.Registry.TableSize);
        Assert.Equal(0, _bed.Create("plain").InstanceId);
        // Together with the Create above this fills ids 0 to 1499. The next entity gets id 1500,
        // which no longer fits, so the table grows from 1500 to 2500.
        for (var i = 1; i < 1500; i++) _bed.Create("plain");
        var next = _bed.Create("plain");
        Assert.Equal((1500, 2500), (next.InstanceId, _bed.Registry.TableSize));
        // The saved value is the table size, 2500, and not the highest id in use, which is 1500.
        Assert.Equal(2500, _bed.Registry.WriteSaveModel().CurrentMaxInstanceId);
    }

    [Fact]
    public void A_saved_table_size_above_the_minimum_is_kept_and_a_lazy_search_does_not_see_growth()
    {
        _bed.Registry.Initialize(Scene("""{ "current_max_instance_id": 3000 }"""));
        Assert.Equal(3000, _bed.Registry.TableSize);
        // Initialising again with no save puts the registry back to an empty table of 1500, which
        // the loop then fills completely.
        _bed.Registry.Initialize(null);
        for (var i = 0; i < 1500; i++) _bed.Create("plain");
        using var walk = _bed.Registry.FindEntities(_ => true).GetEnumerator();
        // The first MoveNext makes sure the search is under way before the table grows; without it
        // the walk might only begin after the new entity exists.
        Assert.True(walk.MoveNext());
        var grown = _bed.Create("plain");
        // Starts at 1 for the entity already fetched. The new entity has id 1500, past the end the
        // walk knows, so 1500 are seen, while a search begun afterwards finds it.
        var seen = 1;
        while (walk.MoveNext()) seen++;
        Assert.Equal(1500, seen);
        Assert.Contains(grown, _bed.Registry.FindAll(_ => true));
    }

    [Fact]
    public void Placed_records_are_rebuilt_with_their_ids_pose_and_parents_and_written_back_in_place()
    {
        // The body's current_grade_level is what JournalData exposes as Counter, so 7 shows that
        // component state came back. The child is saved at (9, 9, 9) on purpose, to show that its
        // own position gives way to the parent's.
        _bed.Registry.Initialize(Scene("""
            { "current_max_instance_id": 1500, "placed_entity_save_data": [
              { "template_name": "plain", "instance_id": 5, "position": [1, 2, 3], "rotation": [0, 90, 0],
                "save_model_components": [ { "type": "turret_data_save_model", "body": { "current_grade_level": 7 } } ] },
              { "template_name": "plain", "instance_id": 8, "parent_id": 5, "position": [9, 9, 9] } ] }
            """));
        var parent = _bed.Registry.GetEntity(5)!;
        var child = _bed.Registry.GetEntity(8)!;
        Assert.Equal(7, parent.SceneObject.GetComponent<JournalData>()!.Counter);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), parent.Transform.Position);
        Assert.Same(parent, child.GetParent());
        Assert.Equal(parent.Transform.Position, child.Transform.Position);
        Assert.True(parent.IsRegisteredForSave);
        // Changed after loading, so the 8 found below can only come from the live component at the
        // time of writing, not from the record that was read.
        parent.SceneObject.GetComponent<JournalData>()!.Counter = 8;
        var saved = _bed.Registry.WriteSaveModel();
        Assert.Equal(2, saved.Placed.Count);
        var record = saved.Placed.Single(r => r.InstanceId == 5);
        // Writing updates the entity's existing record object instead of making a new one, so
        // references to it stay valid.
        Assert.Same(parent.SaveModel, record);
        Assert.Equal(8, ((TurretSaveModel)record.Components.Single()).CurrentGradeLevel);
        Assert.Equal(5, saved.Placed.Single(r => r.InstanceId == 8).ParentId);
    }

    [Fact]
    public void Broken_records_are_logged_kept_unless_droppable_and_their_ids_stay_reserved()
    {
        // The first two placed records both claim id 0, which gives the busy message for the
        // second, and neither names a known template. Of the two preplaced records only the loot
        // box one may be dropped.
        _bed.Registry.Initialize(Scene("""
            { "placed_entity_save_data": [
              { "template_name": "gone_template", "instance_id": 0 },
              { "template_name": "standard_chair_missing", "instance_id": 0 },
              { "template_name": "plain", "instance_id": 2 } ],
              "preplaced_entity_save_data": { "village_lootbox_3@11": { "instance_id": 3 }, "kept@1": { "instance_id": 1 } } }
            """));
        Assert.Contains(LevelEntityRegistry.AlreadyBusyMessage, _bed.Errors);
        Assert.Contains(LevelEntityRegistry.NullTemplateMessage, _bed.Errors);
        Assert.Contains(LevelEntityRegistry.BrokenRecordMessage + "gone_template", _bed.Errors);
        var save = _bed.Registry.LevelSave;
        // Both broken records stay, next to that of the live entity with id 2.
        Assert.Equal(3, save.Placed.Count);
        Assert.Equal(["kept@1"], save.Preplaced.Keys);
        // Ids 0 and 1 belong to records still in the save; id 3 was dropped with its record.
        Assert.Equal(3, _bed.Create("plain").InstanceId);
        // Id 2 is held by the live entity and 3 has just been taken, so the search for a free slot
        // arrives at 4.
        Assert.Equal(4, _bed.Create("plain").InstanceId);
    }

    [Theory]
    [InlineData("standard_chair", 0)]
    [InlineData("gone_template", 1)]
    public void Only_droppable_templates_lose_their_broken_record(string template, int kept)
    {
        // Replaces the object behind standard_chair with one that has no EntityController. The
        // chair's template is then found but yields no entity, whereas gone_template already fails
        // at the template lookup. This has to come before Initialize, which builds the entities.
        _bed.Host.Engine.Templates.Register("test/plain", """{ "name": "no entity here" }""");
        _bed.Registry.Initialize(Scene($$"""{ "placed_entity_save_data": [ { "template_name": "{{template}}", "instance_id": 0 } ] }"""));
        Assert.Equal(kept, _bed.Registry.LevelSave.Placed.Count);
        Assert.Contains(LevelEntityRegistry.BrokenRecordMessage + template, _bed.Errors);
    }

    [Fact]
    public void Destruction_is_deferred_to_the_end_of_the_tick_queued_once_and_frees_the_slot()
    {
        var entity = _bed.Create("layered");
        _bed.Registry.RestoreNewEntities();
        entity.RegisterForSave();
        Assert.Single(_bed.Registry.LevelSave.Placed);
        entity.Destroy();
        // The second call must not queue the entity again; the single "def:destroy" entry below
        // proves it.
        entity.Destroy();
        // The save record goes at once, while the entity itself lives on until the tick, so a save
        // written in between no longer holds it.
        Assert.Empty(_bed.Registry.LevelSave.Placed);
        Assert.True(entity.IsAlive);
        _bed.Registry.Tick(0.1f);
        Assert.Single(Journal.Entries, "def:destroy");
        Assert.False(entity.IsAlive);
        Assert.Null(_bed.Registry.GetEntity(0));
        // Id 0 is handed out again because the lowest free slot is taken first.
        Assert.Equal(0, _bed.Create("plain").InstanceId);
    }

    [Fact]
    public void The_last_updatable_takes_the_entity_out_of_the_registry_list_at_once_outside_a_walk()
    {
        var entity = _bed.Create("plain");
        var updates = 0;
        var updatable = new ActionUpdatable(() => updates++);
        entity.AddUpdatable(updatable);
        Assert.Equal(1, _bed.Registry.UpdateListCount);
        _bed.Registry.Tick(0.1f);
        Assert.Equal(1, updates);
        // Called between ticks, so no walk is running and the entity's flag clears immediately.
        // The list count is read only after two more ticks.
        entity.RemoveUpdatable(updatable);
        Assert.False(entity.IsInRegistryUpdateList);
        _bed.Registry.Tick(0.1f);
        _bed.Registry.Tick(0.1f);
        Assert.Equal(0, _bed.Registry.UpdateListCount);
    }

    [Fact]
    public void The_last_updatable_removed_inside_a_walk_leaves_on_the_update_that_reaches_the_placeholder()
    {
        var entity = _bed.Create("plain");
        // Declared before it is assigned because the lambda refers to the variable itself, which
        // must exist by then.
        ActionUpdatable self = null!;
        self = new ActionUpdatable(() => entity.RemoveUpdatable(self));
        entity.AddUpdatable(self);
        _bed.Registry.Tick(0.1f);
        // The updatable removed itself while its entity was being updated, so a placeholder
        // remains and the entity is still listed. The following ticks reach the placeholder and
        // take the entity out.
        Assert.True(entity.IsInRegistryUpdateList);
        _bed.Registry.Tick(0.1f);
        _bed.Registry.Tick(0.1f);
        Assert.False(entity.IsInRegistryUpdateList);
        entity.Disable();
        // A disabled entity refuses new updatables, so the count stays at 0.
        entity.AddUpdatable(self);
        Assert.Equal(0, entity.UpdatableCount);
    }

    [Fact]
    public void Adding_a_listed_child_again_does_nothing_and_a_child_has_one_parent()
    {
        var a = _bed.Create("plain");
        var b = _bed.Create("plain");
        var child = _bed.Create("plain");
        a.AddChild(child, resetLocal: true);
        // Moves the child off its origin so that a repeated reset would show: X still being 5
        // means the second AddChild did no work.
        child.Transform.LocalPosition = new System.Numerics.Vector3(5, 0, 0);
        a.AddChild(child, resetLocal: true);
        Assert.Equal(5, child.Transform.LocalPosition.X);
        // Children hang under a separate object of this name, not directly under the parent
        // entity's own transform.
        Assert.Equal("ChildEntitiesRoot", child.Transform.Parent!.SceneObject.Name);
        // Adding to b also removes the child from a; the caller need not detach it first.
        b.AddChild(child, resetLocal: true);
        Assert.Empty(a.GetChildren());
        Assert.Same(b, child.GetParent());
        // -1 stands for no parent in a save record.
        Assert.Equal(-1, a.WriteSaveModel().ParentId);
        Assert.Equal(b.InstanceId, child.WriteSaveModel().ParentId);
    }

    [Fact]
    public void Lookups_search_children_and_providers_name_their_entity()
    {
        var parent = _bed.Create("plain");
        var child = _bed.Create("layered");
        parent.AddChild(child, resetLocal: true);
        // The plain parent has no logic component of its own, so a result depends on asking for
        // the children too. Nothing is restored in this test, so lookups must work right after
        // creation.
        Assert.Null(parent.GetLogicComponent<JournalLogic>());
        Assert.NotNull(parent.GetLogicComponent<JournalLogic>(searchChildren: true));
        Assert.Equal("def", child.GetLogicComponentByInterface<JournalLogic>()!.Tag);
        Assert.Same(child, EntityController.GetEntityController(child.SceneObject));
        Assert.Null(EntityController.GetEntityController(new SceneObject(_bed.Host.Engine, "bare")));
    }
}
