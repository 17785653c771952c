/*
 * Checks how ModelViewEventSource walks its listeners, above all when a listener changes the list
 * during Notify. Listeners append their names to one shared list, so the tests can compare both
 * who was called and in what order. A hook runs inside the callback to add or remove listeners
 * while the walk is under way.
 */
using Tidefall.Game.Core.UiEvents;

namespace Tidefall.Game.Tests.Core.UiEvents;

public sealed class ModelViewEventSourceTests
{
    private readonly List<string> _calls = [];
    private readonly ModelViewEventSource _source = new();

    private sealed class Listener(string name, List<string> calls, Action? onEvent = null) : IModelViewListener
    {
        public IModelViewEventSender? LastSender { get; private set; }

        public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
        {
            LastSender = sender;
            calls.Add(name);
            onEvent?.Invoke();
        }
    }

    [Fact]
    public void Newest_listener_first_with_the_source_standing_in_for_a_null_sender()
    {
        var a = new Listener("A", _calls);
        _source.AddListener(a);
        _source.AddListener(new Listener("B", _calls));

        // No sender is given, so listeners receive the source itself and need not handle null.
        _source.Notify("changed", null, null);

        Assert.Equal(["B", "A"], _calls);
        Assert.Same(_source, a.LastSender);
    }

    [Fact]
    public void Adding_twice_notifies_once_and_removing_once_removes()
    {
        var a = new Listener("A", _calls);
        _source.AddListener(a);
        _source.AddListener(a);
        _source.Notify("changed", null, null);
        _source.RemoveListener(a);
        _source.Notify("changed", null, null);

        Assert.Equal(["A"], _calls);
        // The second add made no second entry, so adds and removes are not counted in pairs: a
        // single remove ends the listening.
        Assert.Equal(0, _source.EntryCount);
    }

    [Fact]
    public void Listener_added_during_a_notify_is_not_called_by_it()
    {
        var late = new Listener("late", _calls);
        // The late listener joins the list while the walk runs and would be called from the next
        // Notify on.
        _source.AddListener(new Listener("adder", _calls, () => _source.AddListener(late)));

        _source.Notify("changed", null, null);

        Assert.Equal(["adder"], _calls);
    }

    [Fact]
    public void Removing_unvisited_listeners_during_a_notify_neither_repeats_the_running_one_nor_overruns()
    {
        // Regression: removal shifted the list under the walk, so the running listener was reached again and two
        // removals left the index past the end.
        var a = new Listener("A", _calls);
        var b = new Listener("B", _calls);
        _source.AddListener(a);
        _source.AddListener(b);
        // C is the newest and so runs first, which means A and B are both removed before their
        // turn.
        _source.AddListener(new Listener("C", _calls, () =>
        {
            _source.RemoveListener(a);
            _source.RemoveListener(b);
        }));

        _source.Notify("changed", null, null);

        Assert.Equal(["C"], _calls);
        // C alone remains, so the removals took effect at once rather than after the walk.
        Assert.Equal(1, _source.EntryCount);
    }
}
