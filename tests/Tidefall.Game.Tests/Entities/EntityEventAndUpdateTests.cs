/*
 * Pins down how EntityEventTable and EntityUpdateList behave when they are changed while being
 * walked, and the order of the restore layers. The tests use handlers and Counter entries that add
 * or remove others in the middle of a raise or an update, then compare call logs and counts. In
 * both classes a change made during a walk must not bring in a new call before the next one.
 */
using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Tests.Entities;

public sealed class EntityEventAndUpdateTests
{
    /// <summary>
    /// Counts its updates and then runs the given action, which lets a test change the list from
    /// inside the walk.
    /// </summary>
    private sealed class Counter(Action? onUpdate = null) : IEntityUpdatable
    {
        public int Calls;

        public void Update(float dt)
        {
            Calls++;
            onUpdate?.Invoke();
        }
    }

    [Fact]
    public void Subscribing_twice_keeps_one_handler_and_moves_it_to_the_end()
    {
        var table = new EntityEventTable();
        var order = new List<string>();
        EntityEventDelegate a = _ => order.Add("a");
        EntityEventDelegate b = _ => order.Add("b");
        table.Subscribe("e", a);
        table.Subscribe("e", b);
        table.Subscribe("e", a);
        table.Raise("e", null);
        Assert.Equal(["b", "a"], order);
        Assert.Equal(2, table.HandlerCount("e"));
    }

    [Fact]
    public void Changes_made_by_a_handler_count_from_the_next_raise()
    {
        var table = new EntityEventTable();
        var calls = new List<string>();
        EntityEventDelegate late = _ => calls.Add("late");
        // Declared before it is assigned because the lambda has to name itself to unsubscribe.
        EntityEventDelegate self = null!;
        self = _ =>
        {
            calls.Add("self");
            table.Unsubscribe("e", self);
            table.Subscribe("e", late);
        };
        table.Subscribe("e", self);
        table.Subscribe("e", _ => calls.Add("other"));
        table.Raise("e", null);
        Assert.Equal(["self", "other"], calls);
        calls.Clear();
        table.Raise("e", null);
        Assert.Equal(["other", "late"], calls);
    }

    [Fact]
    public void Handlers_of_one_owner_and_method_are_equal()
    {
        var table = new EntityEventTable();
        var owner = new List<object?>();
        table.Subscribe("e", owner.Add);
        // Each owner.Add makes a new delegate object, but delegates with the same target and
        // method compare equal, so the second replaces the first and 7 arrives once.
        table.Subscribe("e", owner.Add);
        table.Raise("e", 7);
        Assert.Equal([7], owner);
        table.Unsubscribe("e", owner.Add);
        Assert.Equal(0, table.HandlerCount("e"));
    }

    [Fact]
    public void An_entry_removed_during_the_walk_is_not_called_again_and_leaves_within_two_updates()
    {
        var list = new EntityUpdateList();
        var victim = new Counter();
        var remover = new Counter(() => list.Remove(victim));
        list.Add(victim);
        list.Add(remover); // walked first: the list runs from the last entry
        list.Update(0.1f);
        Assert.Equal(0, victim.Calls);
        // The removed entry still holds its place, as the walk under way relies on it; only later
        // updates bring the count to 1.
        Assert.Equal(2, list.Count);
        list.Update(0.1f);
        list.Update(0.1f);
        Assert.Equal(1, list.Count);
        Assert.Equal(0, victim.Calls);
        Assert.Equal(3, remover.Calls);
    }

    [Fact]
    public void An_entry_added_during_the_walk_is_first_called_on_the_next_walk()
    {
        var list = new EntityUpdateList();
        var added = new Counter();
        var adder = new Counter(() => list.Add(added));
        list.Add(adder);
        list.Update(0.1f);
        Assert.Equal(0, added.Calls);
        list.Update(0.1f);
        Assert.Equal(1, added.Calls);
        // The adder tried again during the second walk; an entry already listed is refused with
        // false, so it isn't called twice per walk.
        Assert.False(list.Add(added));
    }

    [Fact]
    public void Layers_walk_as_unsigned_values_so_PreDefault_comes_last()
    {
        var order = LogicRestoreOrders.WalkOrder;
        Assert.Equal(LogicRestoreOrder.Default, order[0]);
        Assert.Equal(LogicRestoreOrder.LocationRenewal, order[^2]);
        Assert.Equal(LogicRestoreOrder.PreDefault, order[^1]);
        Assert.Equal(19, order.Count);
    }
}
