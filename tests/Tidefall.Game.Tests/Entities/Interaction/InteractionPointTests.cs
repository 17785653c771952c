/*
 * Checks how taps, long taps, holds and trigger contacts turn into named events on an entity.
 * Prefabs written as JSON go into a GameplayFixture, which builds entities by template name, and
 * the tests then call the view links, entity links and points directly instead of simulating input
 * or physics. Handlers subscribed beforehand record what arrives, mostly in the shared _events
 * list, so a subscription has to come before the call it observes. The assertions compare order,
 * event name, payload and link id together, which makes the sequence of calls in a test part of
 * its expectation.
 */
using Tidefall.Game.Core.SceneTools;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Tests.Core.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Entities.Interaction;

public sealed class InteractionPointTests : IDisposable
{
    /// <summary>
    /// References have the form path:type, and the path starts at the prefab root, not at the
    /// object holding the reference: Handle lies inside View yet still names "View:...", and an
    /// empty path, as in ":EntityController", means the root itself. Renaming or moving View
    /// therefore breaks the links below it. Point sets no linkId, so its events show the default
    /// "interaction_point".
    /// </summary>
    private const string Pointed = """
        { "name": "pointed", "components": [
            { "type": "EntityController", "templateName": "pointed", "viewPart": { "$component": "View:EntityRootViewController" } },
            { "type": "InventoryDataComponent" }, { "type": "InteractionLogicComponent" } ],
          "children": [
            { "name": "View", "components": [ { "type": "EntityRootViewController" }, { "type": "InteractionViewComponent" },
                { "type": "LongTapInteractionViewComponent" }, { "type": "ContinuousInteractionViewComponent" } ],
              "children": [ { "name": "Handle", "components": [
                { "type": "InteractionViewLink", "linkId": "handle", "targetViewComponent": { "$component": "View:InteractionViewComponent" } },
                { "type": "LongTapInteractionViewLink", "linkId": "handle_hold", "targetViewComponent": { "$component": "View:LongTapInteractionViewComponent" } },
                { "type": "ContinuousInteractionViewLink", "linkId": "crank", "targetViewComponent": { "$component": "View:ContinuousInteractionViewComponent" } } ] } ] },
            { "name": "Point", "components": [ { "type": "InteractionPoint", "targetEntity": { "$component": ":EntityController" } } ] } ] }
        """;

    // A long-tap entity and a plain one, each with a UI link to itself.
    private const string Holdable = """
        { "name": "holdable", "components": [ { "type": "EntityController", "templateName": "holdable" }, { "type": "LongTapInteractionLogicComponent" } ],
          "children": [ { "name": "Button", "components": [ { "type": "LongTapInteractionEntityLink", "entityController": { "$component": ":EntityController" } } ] } ] }
        """;

    /// <summary>
    /// Differs from Holdable in its logic component and names but has the same kind of button link,
    /// so a different result from ForwardLongTap comes down to the missing
    /// LongTapInteractionLogicComponent.
    /// </summary>
    private const string Tappable = """
        { "name": "tappable", "components": [ { "type": "EntityController", "templateName": "tappable" }, { "type": "InteractionLogicComponent" } ],
          "children": [ { "name": "Button", "components": [ { "type": "LongTapInteractionEntityLink", "entityController": { "$component": ":EntityController" } } ] } ] }
        """;

    private readonly GameplayFixture _bed = new(("pointed", Pointed), ("holdable", Holdable), ("tappable", Tappable));
    /// <summary>
    /// Filled by the handlers in the order events are raised. xUnit creates a new instance of the
    /// class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<(string Name, object? Payload)> _events = [];

    public void Dispose() => _bed.Dispose();

    private EntityController Entity()
    {
        var entity = _bed.Bed.Registry.CreateEntityFromSaveModel(new EntitySaveModel("chest"), null, false)!;
        // Reflection picks the public fields whose names begin with Player or On, which leaves out
        // NoTargetEntitiesMessage, a log text and not an event. The cast and the null target
        // require every matching field to be a static string; an instance field or another type
        // with such a name would make this helper throw.
        foreach (var name in typeof(InteractionEvents).GetFields().Where(f => f.Name.StartsWith("Player") || f.Name.StartsWith("On")).Select(f => (string)f.GetValue(null)!))
            entity.Subscribe(name, p => _events.Add((name, p)));
        return entity;
    }

    [Fact]
    public void Taps_long_taps_and_holds_reach_the_entity_with_the_link_that_was_used()
    {
        var host = new SceneObject(_bed.Bed.Host.Engine, "PlayerView").AddComponent<FakeInteractionPlayer>();
        var pointed = _bed.Create("pointed");
        var obj = pointed.SceneObject;
        // The names are spelled out instead of taken from InteractionEvents, so changing the value
        // of a constant makes the expected events go missing here.
        foreach (var name in new[] { "player_start_interaction", "player_long_tap_interaction", "player_start_continuous_interaction", "player_finish_continuous_interaction" })
            pointed.Subscribe(name, p => _events.Add((name, p)));

        // Eight calls follow and eight events are expected, in this order. This first one goes
        // straight to the logic component and delivers the player itself as payload, while the
        // seven after it go through a view, link or point and deliver InteractionArgs.
        pointed.GetLogicComponent<InteractionLogicComponent>()!.Interact(host);
        obj.Transform.Find("View")!.SceneObject.GetComponent<InteractionViewComponent>()!.Interact(host);
        var handle = obj.Transform.Find("View/Handle")!.SceneObject;
        // Handle carries three links side by side; asking for the interface selects the one for
        // the gesture, which is why the link ids differ: "handle", "handle_hold" and "crank".
        handle.GetComponent<IEntityInteractable>()!.Interact(host);
        handle.GetComponent<ILongTapInteractable>()!.OnLongTap(host);
        obj.Transform.Find("View")!.SceneObject.GetComponent<LongTapInteractionViewComponent>()!.OnLongTap(host);
        handle.GetComponent<IContinuousInteractable>()!.StartInteraction(host);
        handle.GetComponent<IContinuousInteractable>()!.FinishInteraction(host);
        obj.Transform.Find("Point")!.SceneObject.GetComponent<InteractionPoint>()!.Interact(host);

        // This event has to be checked apart and skipped below, because its payload is the bare
        // player and the cast to InteractionArgs would fail on it.
        Assert.Same(host, _events[0].Payload);
        Assert.Equal(
            [("player_start_interaction", "root_logic_link_id"), ("player_start_interaction", "handle"), ("player_long_tap_interaction", "handle_hold"),
             ("player_long_tap_interaction", "player_long_tap_interaction"), ("player_start_continuous_interaction", "crank"),
             ("player_finish_continuous_interaction", "crank"), ("player_start_interaction", "interaction_point")],
            _events.Skip(1).Select(e => (e.Name, ((InteractionArgs)e.Payload!).LinkId)));
        // GetPlayerView must find the player in both payload shapes, the bare component and the
        // InteractionArgs, so handlers need not know which route a tap took.
        Assert.All(_events, e => Assert.Same(host, InteractionEvents.GetPlayerView(e.Payload)));
    }

    [Fact]
    public void Entity_link_forwards_a_long_tap_with_the_level_player_view_only_to_a_long_tap_entity()
    {
        var engine = _bed.Bed.Host.Engine;
        var player = new SceneObject(engine, "PlayerView").AddComponent<FakeInputPlayerView>();
        // The link takes no player argument; the payload it sends is whatever the manager holds as
        // PlayerView at the moment of the call.
        _bed.Bed.Manager.PlayerView = player;
        var holdable = _bed.Create("holdable");
        var tappable = _bed.Create("tappable");
        foreach (var entity in new[] { holdable, tappable })
        {
            // Both event names are watched so that a long tap on the plain entity would also be
            // noticed if it were turned into an ordinary interaction. The template name in front
            // tells the two entities apart in the one list.
            foreach (var name in new[] { InteractionEvents.PlayerLongTapInteraction, InteractionEvents.PlayerStartInteraction })
                entity.Subscribe(name, p => _events.Add((entity.TemplateName + ":" + name, p)));
        }
        static LongTapInteractionEntityLink Link(EntityController e) => e.Transform.Find("Button")!.SceneObject.GetComponent<LongTapInteractionEntityLink>()!;

        Link(holdable).ForwardLongTap();
        Link(tappable).ForwardLongTap();
        // No entityController is set on this link, so the call has to return without raising
        // anything or throwing.
        new SceneObject(engine, "unlinked").AddComponent<LongTapInteractionEntityLink>().ForwardLongTap();
        // Without a player view the long tap is still forwarded, with a null payload, so handlers
        // of this event must accept null.
        _bed.Bed.Manager.PlayerView = null;
        Link(holdable).ForwardLongTap();

        Assert.Equal([("holdable:player_long_tap_interaction", (object?)player), ("holdable:player_long_tap_interaction", null)], _events);
    }

    [Fact]
    public void A_shared_trigger_point_tells_every_target_last_first_with_one_argument_and_points_without_targets_do_nothing()
    {
        var engine = _bed.Bed.Host.Engine;
        var entities = new[] { Entity(), Entity(), Entity() };
        var order = new List<int>();
        var payloads = new List<object?>();
        for (var i = 0; i < entities.Length; i++)
        {
            // A for loop has one variable shared by all its closures. Without this copy every
            // handler would add 3, the value after the loop, and the order could not be checked.
            var index = i;
            entities[i].Subscribe(InteractionEvents.OnOtherColliderEnter, p => { order.Add(index); payloads.Add(p); });
        }
        engine.Templates.Register("test/shared", """
            { "name": "shared", "components": [ { "type": "BoxCollider", "isTrigger": true }, { "type": "SharedTriggerInteractionPoint", "linkId": "gate" } ] }
            """);
        var shared = engine.Templates.Instantiate("test/shared", null).GetComponent<SharedTriggerInteractionPoint>()!;
        // The prefab lists no targets, so the complaint is logged while it is being instantiated.
        // Targets added on the next line still work, which shows that the message does not switch
        // the point off.
        Assert.Contains(InteractionEvents.NoTargetEntitiesMessage, _bed.Errors);
        shared.TargetEntities!.AddRange(entities);
        var other = new SceneObject(engine, "other").AddComponent<BoxCollider>();
        shared.OnTriggerEnter(other);
        // Targets are walked from the highest index down: added as 0, 1, 2, they are told as 2, 1,
        // 0.
        Assert.Equal([2, 1, 0], order);
        // One argument object is built per contact and handed to every target, so handlers receive
        // the same reference, not equal copies.
        Assert.All(payloads, p => Assert.Same(payloads[0], p));
        Assert.Equal(("gate", other), (((TriggerInteractionArgs)payloads[0]!).LinkId, ((TriggerInteractionArgs)payloads[0]!).OtherCollider));

        var bare = new SceneObject(engine, "bare").AddComponent<TriggerInteractionPoint>();
        bare.SetTarget(entities[0], "x");
        bare.OnTriggerEnter(other);
        new SceneObject(engine, "untargeted").AddComponent<InteractionPoint>().Interact(null);
        // Still the three entries from the shared trigger. entities[0] was set as the target of
        // the bare point, yet the contact brought it no OnOtherColliderEnter, and Interact on a
        // point without a target returned quietly even with a null player.
        Assert.Equal(3, order.Count);
    }
}

/// <summary>
/// Has no behaviour of its own; it stands for the player, and the tests compare it by reference
/// with what the payloads carry.
/// </summary>
public sealed class FakeInteractionPlayer : Component;
