/*
 * Checks how UiEventsController delivers events when handlers subscribe, unsubscribe or publish
 * again during a publish. Listeners are called oldest first, and their names go into one shared
 * list that the tests compare. An unsubscribed listener is skipped from that moment, but its entry
 * can stay in the list until a later publish, so EntryCount may exceed the number of live
 * listeners.
 */
using Tidefall.Game.Core.UiEvents;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.UiEvents;

public sealed class UiEventsControllerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _calls = [];
    private readonly UiEventsController _bus;

    /// <summary>
    /// Field initializers run before this body, so the host already exists when the controller is
    /// fetched.
    /// </summary>
    public UiEventsControllerTests() => _bus = UiEventsController.GetInstance();

    public void Dispose() => _host.Dispose();

    private sealed class Listener(string name, List<string> calls, Action? onEvent = null) : IUiEventListener
    {
        public void OnUiEvent(UiEvent uiEvent)
        {
            calls.Add(name);
            onEvent?.Invoke();
        }
    }

    private static UiEvent Hit() => new(UiEventType.CrosshairEvents, UiEventNames.ShowHitIndicator, null);

    private void Publish() => _bus.Publish(UiEventType.CrosshairEvents, Hit());

    [Fact]
    public void Oldest_listener_is_called_first()
    {
        _bus.Subscribe(UiEventType.CrosshairEvents, new Listener("A", _calls));
        _bus.Subscribe(UiEventType.CrosshairEvents, new Listener("B", _calls));

        Publish();

        Assert.Equal(["A", "B"], _calls);
    }

    [Fact]
    public void Listener_subscribed_inside_a_handler_is_called_in_the_same_publish()
    {
        var late = new Listener("late", _calls);
        // The walk has to pick up entries appended while it runs, so it cannot work from a count
        // or copy taken at the start.
        _bus.Subscribe(UiEventType.CrosshairEvents, new Listener("adder", _calls,
            () => _bus.Subscribe(UiEventType.CrosshairEvents, late)));

        Publish();

        Assert.Equal(["adder", "late"], _calls);
    }

    [Fact]
    public void Self_unsubscribed_listener_is_not_called_again_and_its_entry_goes_at_the_next_publish()
    {
        // Declared before it is assigned because the lambda has to refer to the listener being
        // created.
        Listener? self = null;
        self = new Listener("self", _calls, () => _bus.Unsubscribe(UiEventType.CrosshairEvents, self!));
        _bus.Subscribe(UiEventType.CrosshairEvents, self);

        Publish();
        // The entry is still counted after the first publish. The second publish drops it without
        // calling the listener.
        Assert.Equal(1, _bus.EntryCount(UiEventType.CrosshairEvents));
        Publish();

        Assert.Equal(["self"], _calls);
        Assert.Equal(0, _bus.EntryCount(UiEventType.CrosshairEvents));
    }

    [Fact]
    public void Later_listener_unsubscribed_by_an_earlier_one_is_skipped()
    {
        var later = new Listener("later", _calls);
        // The earlier handler runs while the later entry is still ahead in the walk, so the check
        // for removal has to be made right before the call.
        _bus.Subscribe(UiEventType.CrosshairEvents, new Listener("earlier", _calls,
            () => _bus.Unsubscribe(UiEventType.CrosshairEvents, later)));
        _bus.Subscribe(UiEventType.CrosshairEvents, later);

        Publish();

        Assert.Equal(["earlier"], _calls);
    }

    [Fact]
    public void The_list_is_chosen_by_the_type_argument()
    {
        _bus.Subscribe(UiEventType.ShowTooltip, new Listener("tooltip", _calls));

        // Hit carries the type CrosshairEvents, yet the tooltip listener gets it: the argument
        // picks the list, not the type inside the event.
        _bus.Publish(UiEventType.ShowTooltip, Hit());
        // Nobody listens for this type, so the publish passes without a call.
        _bus.Publish(UiEventType.ShowNotification, new ShowNotificationUiEvent(UiEventNames.WellError, "x", GameNotificationType.Global, 2f));

        Assert.Equal(["tooltip"], _calls);
    }

    [Fact]
    public void Nested_publish_after_removals_does_not_skip_or_repeat_listeners()
    {
        var dropped = new Listener("dropped", _calls);
        var nested = false;
        _bus.Subscribe(UiEventType.CrosshairEvents, dropped);
        _bus.Subscribe(UiEventType.CrosshairEvents, new Listener("first", _calls, () =>
        {
            // Stops the nested publish from starting another one without end.
            if (nested) return;
            nested = true;
            _bus.Unsubscribe(UiEventType.CrosshairEvents, dropped);
            Publish();
        }));
        _bus.Subscribe(UiEventType.CrosshairEvents, new Listener("last", _calls));
        Publish();

        // The outer walk calls "dropped" and "first"; the nested one then calls "first" and
        // "last", and the outer one ends with "last". If the nested publish took the dead entry
        // out under the outer walk, positions would shift and the final "last" would be missed.
        Assert.Equal(["dropped", "first", "first", "last", "last"], _calls);
    }
}
