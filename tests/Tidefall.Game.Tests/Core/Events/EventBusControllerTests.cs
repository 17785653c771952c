/*
 * Pins down how the event bus delivers messages: which listeners a topic reaches, in what order,
 * and what happens when the subscriptions change while a publish is walking them. Each test
 * subscribes recording listeners, publishes, and compares the shared call log with the expected
 * order. Listeners run synchronously inside Publish, newest first, so a listener can subscribe,
 * unsubscribe, publish again or throw in the middle of a walk. EntryCount shows when a dead entry
 * really leaves the topic's list, which may be later than when it stops being called.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Events;

public sealed class EventBusControllerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _calls = [];
    private readonly EventBusController _bus;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the bus
    /// is fetched.
    /// </summary>
    public EventBusControllerTests() => _bus = EventBusController.GetInstance();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The name is logged before the callback runs, so the log keeps the true call order even when
    /// the callback publishes again or throws.
    /// </summary>
    private sealed class Listener(string name, List<string> calls, Action<EventBusMessage>? onMessage = null) : IEventBusListener
    {
        public void OnEventBusMessage(EventBusMessage message)
        {
            calls.Add(name);
            onMessage?.Invoke(message);
        }
    }

    /// <summary>
    /// Being a component ties this listener to a scene object, which lets a test destroy it without
    /// unsubscribing it.
    /// </summary>
    private sealed class ComponentListener : Component, IEventBusListener
    {
        public int Calls { get; private set; }

        public void OnEventBusMessage(EventBusMessage message) => Calls++;
    }

    /// <summary>
    /// The name stays the same whatever topic is given, since delivery here depends on the topic
    /// alone.
    /// </summary>
    private static EventBusMessage Message(Topic topic = Topic.SaveGame) => new(topic, EventBusNames.SaveGame.SaveGameSync, null);

    /// <summary>
    /// The second subscription of A is ignored and does not move it to the front; otherwise A would
    /// come before B.
    /// </summary>
    [Fact]
    public void Newest_subscriber_is_called_first_and_twice_subscribed_listener_once()
    {
        var a = new Listener("A", _calls);
        var b = new Listener("B", _calls);
        _bus.Subscribe(Topic.SaveGame, a);
        _bus.Subscribe(Topic.SaveGame, b);
        _bus.Subscribe(Topic.SaveGame, a);

        _bus.Publish(Message());

        Assert.Equal(["B", "A"], _calls);
    }

    /// <summary>
    /// The message class supplies its own topic. The level listener also sits on the experience
    /// topic, so delivery to a wrong topic would show up as a second "level" or as "other".
    /// </summary>
    [Fact]
    public void Typed_message_reaches_only_its_topic()
    {
        var level = new Listener("level", _calls);
        var other = new Listener("other", _calls);
        _bus.Subscribe(Topic.PlayerLevelUpdate, level);
        _bus.Subscribe(Topic.PlayerExperienceUpdate, level);
        _bus.Subscribe(Topic.PlayerExperienceUpdate, other);

        _bus.Publish(new PlayerLevelUpdateMessage(4));

        Assert.Equal(["level"], _calls);
    }

    [Fact]
    public void Slot_and_quest_messages_reach_their_topics_with_their_fields()
    {
        var received = new List<EventBusMessage>();
        var listener = new Listener("l", _calls, received.Add);
        _bus.Subscribe(Topic.ItemHolderSelected, listener);
        _bus.Subscribe(Topic.QuestEvents, listener);
        // A listener on a topic that nothing is published to, so a stray delivery would put
        // "inventory" in the log.
        _bus.Subscribe(Topic.InventoryEvents, new Listener("inventory", _calls));
        var slot = new SceneObject("slot").AddComponent<ItemHolderSlotViewController>();
        var day = new QuestDay(new QuestDayTemplate("day_1", JsonNode.Parse("{}")));
        var task = new CollectQuestTask(new QuestTaskTemplate(JsonNode.Parse("""{"task_type":"collect"}""")));

        _bus.Publish(new ItemHolderSelectedMessage(slot));
        _bus.Publish(new QuestEventMessage(EventBusNames.QuestEvents.QuestDayTaskCompleted, day, task));
        _bus.Publish(new QuestEventMessage(EventBusNames.QuestEvents.QuestDayCompleted, day, null));

        Assert.Equal(["l", "l", "l"], _calls);
        var selected = Assert.IsType<ItemHolderSelectedMessage>(received[0]);
        // The slot message carries neither name nor payload; receivers must cast it and read
        // SlotView.
        Assert.Equal((Topic.ItemHolderSelected, null, null), (selected.Topic, selected.Name, selected.Payload));
        Assert.Same(slot, selected.SlotView);
        var completed = Assert.IsType<QuestEventMessage>(received[1]);
        Assert.Equal((Topic.QuestEvents, "quest_day_task_completed"), (completed.Topic, completed.Name));
        Assert.Same(day, completed.Day);
        Assert.Same(task, completed.Task);
        var dayDone = Assert.IsType<QuestEventMessage>(received[2]);
        // A finished day has no task, so a listener to quest events must accept a null Task.
        Assert.Equal(("quest_day_completed", null), (dayDone.Name, dayDone.Task));
        Assert.Null(dayDone.Payload);
    }

    [Fact]
    public void Listener_unsubscribing_itself_is_called_once_and_its_entry_goes_at_the_next_publish()
    {
        // Declared as null first so that the lambda can capture the variable; it is read only
        // during the publish, when it has been assigned.
        Listener? self = null;
        self = new Listener("self", _calls, _ => _bus.Unsubscribe(Topic.SaveGame, self!));
        _bus.Subscribe(Topic.SaveGame, self);

        _bus.Publish(Message());
        // Unsubscribing during the walk stops further calls but leaves the entry in the list, so
        // the count is still 1. The second publish clears it out without calling the listener.
        Assert.Equal(1, _bus.EntryCount(Topic.SaveGame));
        _bus.Publish(Message());

        Assert.Equal(["self"], _calls);
        Assert.Equal(0, _bus.EntryCount(Topic.SaveGame));
    }

    /// <summary>
    /// The later subscriber runs first and removes the older one before the walk gets there. Being
    /// subscribed when the publish started is therefore not enough to be called.
    /// </summary>
    [Fact]
    public void Listener_unsubscribed_before_it_is_reached_is_not_called()
    {
        var first = new Listener("first", _calls);
        var second = new Listener("second", _calls, _ => _bus.Unsubscribe(Topic.SaveGame, first));
        _bus.Subscribe(Topic.SaveGame, first);
        _bus.Subscribe(Topic.SaveGame, second);

        _bus.Publish(Message());

        Assert.Equal(["second"], _calls);
    }

    /// <summary>
    /// The first publish calls just the adder. In the second, late is the newest and runs before
    /// the adder, whose repeated subscription of late then changes nothing.
    /// </summary>
    [Fact]
    public void Listener_subscribed_during_a_publish_is_first_called_by_the_next()
    {
        var late = new Listener("late", _calls);
        var adder = new Listener("adder", _calls, _ => _bus.Subscribe(Topic.SaveGame, late));
        _bus.Subscribe(Topic.SaveGame, adder);

        _bus.Publish(Message());
        _bus.Publish(Message());

        Assert.Equal(["adder", "late", "adder"], _calls);
    }

    /// <summary>
    /// The component is destroyed without unsubscribing. The bus has to notice that itself, and
    /// here one publish both skips the listener and removes its entry.
    /// </summary>
    [Fact]
    public void Destroyed_component_listener_is_dropped_and_not_called()
    {
        var listener = new SceneObject("listener").AddComponent<ComponentListener>();
        _bus.Subscribe(Topic.LevelEvents, listener);
        listener.SceneObject.Destroy();

        _bus.Publish(Message(Topic.LevelEvents));

        Assert.Equal(0, listener.Calls);
        Assert.Equal(0, _bus.EntryCount(Topic.LevelEvents));
    }

    /// <summary>
    /// The walk order is top, gone2, gone1, gone0, bottom. Top unsubscribes the three and publishes
    /// again: the inner walk calls top, which returns at once, and then bottom. The outer walk then
    /// resumes and must still find bottom exactly once, which gives top, top, bottom, bottom.
    /// </summary>
    [Fact]
    public void Nested_publish_that_drops_entries_leaves_the_outer_walk_calling_each_live_listener_once()
    {
        // Regression: the nested walk used to compact the list under the outer one, which then read past its end
        // or reached the running listener a second time.
        var gone = new List<Listener>();
        for (var i = 0; i < 3; i++) gone.Add(new Listener("gone" + i, _calls));
        var bottom = new Listener("bottom", _calls);
        _bus.Subscribe(Topic.SaveGame, bottom);
        foreach (var g in gone) _bus.Subscribe(Topic.SaveGame, g);
        var nested = false;
        var top = new Listener("top", _calls, message =>
        {
            if (nested) return;
            // Set before the inner publish, since that calls this same listener again and would
            // otherwise recurse without end.
            nested = true;
            foreach (var g in gone) _bus.Unsubscribe(Topic.SaveGame, g);
            _bus.Publish(message);
        });
        _bus.Subscribe(Topic.SaveGame, top);

        _bus.Publish(Message());

        Assert.Equal(["top", "top", "bottom", "bottom"], _calls);
    }

    /// <summary>
    /// The thrower is newer and so runs first; the bus does not catch its exception, and the older
    /// listener misses the message. A listener that may fail must handle its own errors if the
    /// others are to be called.
    /// </summary>
    [Fact]
    public void Throwing_listener_ends_the_walk_and_the_exception_reaches_the_publisher()
    {
        var older = new Listener("older", _calls);
        var thrower = new Listener("thrower", _calls, _ => throw new InvalidOperationException("boom"));
        _bus.Subscribe(Topic.SaveGame, older);
        _bus.Subscribe(Topic.SaveGame, thrower);

        Assert.Throws<InvalidOperationException>(() => _bus.Publish(Message()));
        Assert.Equal(["thrower"], _calls);
    }

    /// <summary>
    /// Nothing has subscribed to this topic, so the bus must cope with having no list for it.
    /// </summary>
    [Fact]
    public void Publishing_or_unsubscribing_on_an_unknown_topic_does_nothing()
    {
        _bus.Unsubscribe(Topic.Equipment, new Listener("x", _calls));
        _bus.Publish(Message(Topic.Equipment));
        Assert.Empty(_calls);
    }
}
