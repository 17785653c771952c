/*
 * Tests items lying in the world: how a drop is split, when an item is offered for pick-up, how
 * the list and pool keep track of it, and how scattered zone items come and go. The static
 * WorldItems list also holds what the zone has scattered, so tests note its count or contents
 * first and judge only the difference. Recycling takes an item off that list, hides it and keeps
 * it for reuse under its item name. Zone slots react when their item is recycled, while dropped
 * items belong to no slot.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.World.WorldItems;

namespace Tidefall.Game.Tests.World.WorldItems;

public sealed class WorldItemTests : IDisposable
{
    private readonly ResourcesLevel _bed = new();
    private readonly Picker _picker = new();

    /// <summary>
    /// Field initialisers run before this body, so the level has already reset the statics when the
    /// picker is attached; attached earlier, it would be lost.
    /// </summary>
    public WorldItemTests() => GameContext.Current.Attach(_picker);

    public void Dispose() => _bed.Dispose();

    private WorldItemsSpawnZoneDataComponent Zone => _bed.Preplaced("world_items_zone@1").GetDataComponent<WorldItemsSpawnZoneDataComponent>()!;

    /// <summary>
    /// With stacks of 10, 25 gives 25 % 10 = 5 first and then two tens, while 30 has no remainder
    /// to lay. A stack size of 1 gives one object per knife, and a count of 0 makes nothing.
    /// </summary>
    [Theory]
    [InlineData("wood", 10, 25, new[] { 5, 10, 10 })]
    [InlineData("wood", 10, 30, new[] { 10, 10, 10 })]
    [InlineData("knife", 1, 3, new[] { 1, 1, 1 })]
    [InlineData("wood", 10, 0, new int[0])]
    public void Dropping_lays_the_remainder_first_then_full_stacks_or_one_by_one(string name, int maxInSlot, int count, int[] amounts)
    {
        var item = ItemBaseManager.GetInstance().GetItem(name);
        // The limit is changed on the very item handed to the drop, so the rows do not depend on
        // the shipped stack sizes.
        item.CommonItemProperties = item.CommonItemProperties with { MaxInSlot = maxInSlot };
        var before = WorldItemsSpawnLogicComponent.WorldItems.Count;
        WorldItemsSpawnLogicComponent.DropItemToGround(item, count, new Vector3(2, 0, 2));
        var made = WorldItemsSpawnLogicComponent.WorldItems.Skip(before).ToList();
        Assert.Equal(amounts, made.Select(w => w.ItemHolder.GetAmount()));
        Assert.All(made, w => Assert.Equal((name, new Vector3(2, 0, 2)), (w.PoolKey, w.Transform.Position)));
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(5f, false)]
    public void An_item_within_the_pick_up_distance_is_offered_within_a_second(float distance, bool offered)
    {
        var player = _bed.Level.Manager.Player!.Position;
        var item = WorldItemsSpawnLogicComponent.CreateWorldItem(ResourcesLevel.Holder("stone", 3), player + new Vector3(distance, 0, 0), Vector3.Zero)!;
        _bed.Level.Tick(11);
        Assert.Equal(offered, _picker.Offered.Contains(item));
        // The squared distance, 16 or 25, is kept up to date even for an item too far away to be
        // offered.
        Assert.Equal(distance * distance, item.SqrDistanceToPlayer, 3);
    }

    [Fact]
    public void Items_recycled_in_any_order_leave_the_level_list_and_the_rest_stay_listed()
    {
        var before = WorldItemsSpawnLogicComponent.WorldItems.ToList();
        var made = Enumerable.Range(0, 4).Select(i => WorldItemsSpawnLogicComponent.CreateWorldItem(ResourcesLevel.Holder("stone", i + 1), new Vector3(i, 0, 0), Vector3.Zero)!).ToList();
        // The second item goes before the first and the fourth before the third, so removals hit
        // the middle as well as the end of the list.
        WorldItemsSpawnLogicComponent.Recycle(made[1]);
        WorldItemsSpawnLogicComponent.Recycle(made[0]);
        Assert.Equal(before.Concat([made[2], made[3]]).ToHashSet(), WorldItemsSpawnLogicComponent.WorldItems.ToHashSet());
        // Sets hide repeats, so comparing the count with the distinct count makes sure that no
        // item is listed twice.
        Assert.Equal(WorldItemsSpawnLogicComponent.WorldItems.Count, WorldItemsSpawnLogicComponent.WorldItems.Distinct().Count());
        WorldItemsSpawnLogicComponent.Recycle(made[3]);
        WorldItemsSpawnLogicComponent.Recycle(made[2]);
        Assert.Equal(before.ToHashSet(), WorldItemsSpawnLogicComponent.WorldItems.ToHashSet());
        Assert.DoesNotContain("No world item in collection", _bed.Level.Errors);
    }

    [Fact]
    public void A_recycled_item_goes_to_the_pool_under_its_item_name_and_comes_back_from_it()
    {
        var item = WorldItemsSpawnLogicComponent.CreateWorldItem(ResourcesLevel.Holder("stone", 3), Vector3.One, Vector3.Zero)!;
        item.Recycle();
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.True(item.ItemHolder.IsNull);
        // Asking for the same item name must return the very same object, now with a new holder in
        // place of the one cleared by recycling.
        Assert.Same(item, WorldItemsSpawnLogicComponent.CreateWorldItem(ResourcesLevel.Holder("stone", 1), Vector3.One, Vector3.Zero));
        WorldItemsSpawnLogicComponent.Recycle(item);
        // The second recycle finds the item no longer listed, which is logged as an error and not
        // thrown.
        WorldItemsSpawnLogicComponent.Recycle(item);
        Assert.Contains("No world item in collection", _bed.Level.Errors);
    }

    [Fact]
    public void A_picked_up_scattered_item_stays_gone_after_a_save_until_the_cooldown()
    {
        var count = Zone.Placers.Count;
        var slot = Zone.Placers.First(s => s.Item != null);
        // Recycling the shown item stands for picking it up; the slot must notice and mark itself
        // taken.
        slot.Item!.Recycle();
        Assert.True(slot.IsTaken);
        Assert.Null(slot.Item);

        _bed.Revisit(TimeSpan.FromHours(11));
        Assert.Equal(count - 1, Zone.Placers.Count);
        Assert.DoesNotContain(slot.Position, Zone.Placers.Select(p => p.Position));
        // The clock moves on from the last visit, so this makes 11 + 1 = 12 hours since the start.
        // The cooldown is then over and the full count returns.
        _bed.Revisit(TimeSpan.FromHours(1));
        Assert.Equal(count, Zone.Placers.Count);
    }

    [Fact]
    public void A_slot_recycles_its_item_when_its_cluster_goes_while_a_dropped_item_stays()
    {
        var slot = Zone.Placers.First(s => s.Item != null);
        var shown = slot.Item!;
        // The dropped item lies at the slot's own position, so only its lack of a slot can explain
        // why it stays when the cluster goes.
        var dropped = WorldItemsSpawnLogicComponent.CreateWorldItem(ResourcesLevel.Holder("stone", 4), slot.Position, Vector3.Zero)!;
        slot.Cluster!.Deactivate();
        Assert.False(shown.SceneObject.ActiveSelf);
        Assert.True(dropped.SceneObject.ActiveSelf);
        Assert.Equal(4, dropped.ItemHolder.GetAmount());
        slot.Cluster.Activate();
        Assert.NotNull(slot.Item);
        Assert.Equal(slot.ItemName, slot.Item!.ItemHolder.GetItem().GetName());
    }

    private sealed class Picker : INearWorldItemPicker
    {
        public List<WorldItem> Offered { get; } = [];

        public void OnItemNear(WorldItem item) => Offered.Add(item);

        public void PickUpTapped(WorldItem item)
        {
        }
    }
}
