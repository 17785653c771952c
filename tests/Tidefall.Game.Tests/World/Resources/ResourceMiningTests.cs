/*
 * Checks how a hit with a tool turns the stock of a producer or pile into carried items, messages
 * and items on the ground. Tests that strike first register a melee template with the factors they
 * need, then take a target from their own ResourcesLevel, call Hit and compare the remaining
 * stock, the carried amount and the messages heard. xUnit builds a new instance for each case, so
 * level, inventory and message list start afresh. Messages are compared by position, so their
 * order is part of what is tested.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.World.Resources;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.World.Resources;

public sealed class ResourceMiningTests : IDisposable
{
    private readonly ResourcesLevel _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Replaces the whole template stored under the item's name. The data is the inside of the
    /// melee_weapon_data object, so a factor left out of it is left to the template's own default.
    /// </summary>
    private static void Tool(string item, string data) =>
        GameContext.Current.Catalogue.MeleeWeaponTemplates[item] = new MeleeWeaponTemplate(item, JsonNode.Parse($$"""{ "melee_weapon_data": { {{data}} } }"""));

    /// <summary>
    /// With no stock given, the producer gets an empty dictionary and is empty, unlike a null
    /// stock, which draws a fresh one. Naming an item twice throws in ToDictionary. MineAmount is
    /// set last because ApplyStock can set it too.
    /// </summary>
    private ResourceProducer Producer(ResourceProducerType type, int mineAmount, params (string Item, int Amount)[] stock)
    {
        var producer = new SceneObject(_bed.Level.Host.Engine, type.ToString()).AddComponent<ResourceProducer>();
        producer.ProducerType = type;
        producer.Init();
        producer.ApplyStock(stock.ToDictionary(s => s.Item, s => s.Amount));
        producer.MineAmount = mineAmount;
        return producer;
    }

    private void Hit(IHitable target, string tool) => target.Hit(HitMessage.Create(null, ItemBaseManager.GetInstance().GetItem(tool)));

    /// <summary>
    /// Sums over the holders, so an amount split between slots counts in full and an item not
    /// carried gives zero.
    /// </summary>
    private int Carried(string item) => _bed.Inventory.GetItemHolders().Where(h => h.GetItem().GetName() == item).Sum(h => h.GetAmount());

    /// <summary>
    /// Messages without a name become empty strings, which keeps their place in the expected lists.
    /// </summary>
    private List<string> Heard => _bed.Level.Messages.Select(m => m.Name ?? "").ToList();

    /// <summary>
    /// Only the halves tell the rounding apart: 0.5 × 5 = 2.5 goes down to 2, while 0.5 × 3 = 1.5
    /// and 0.5 × 7 = 3.5 go up to 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(2f, 3, 6)]
    [InlineData(0.5f, 5, 2)]
    [InlineData(0.5f, 3, 2)]
    [InlineData(0.5f, 7, 4)]
    [InlineData(0f, 4, 0)]
    public void The_request_is_factor_times_amount_with_halves_to_even(float factor, int amount, int expected) =>
        Assert.Equal(expected, ResourceMining.RequestedAmount(factor, amount));

    [Fact]
    public void A_mining_hit_takes_from_the_stock_announces_it_in_order_and_fills_the_inventory()
    {
        // The two factors differ so that the result shows which one was used: stone gives 2 × 3 =
        // 6 and leaves 14 of 20, whereas the wood factor would take 2.
        Tool("knife", "\"is_mining\": true, \"stone_mining_factor\": 2, \"wood_mining_factor\": 0.5");
        var stone = Producer(ResourceProducerType.Stone, 3, ("stone", 20));
        Hit(stone, "knife");
        Assert.Equal([("stone", 14)], stone.Resources.Select(r => (r.Item.GetName(), r.Amount)));
        Assert.Equal(6, Carried("stone"));
        // The inventory's notice comes first, then the mining message and the rating update, both
        // nameless. The casts below rely on these positions.
        Assert.Equal(["itemHolder", "", ""], Heard);
        Assert.Equal(6, ((ResourceMiningMessage)_bed.Level.Messages[1]).Amount);
        Assert.Equal(("best_miner", 6), (((RatingUpdateMessage)_bed.Level.Messages[2]).RatingName, ((RatingUpdateMessage)_bed.Level.Messages[2]).Value));
    }

    [Theory]
    [InlineData("\"is_mining\": true, \"stone_mining_factor\": 0", "wood", new string[0])]
    [InlineData("\"is_mining\": true", "stone", new string[0])]
    [InlineData("\"is_mining\": false", "knife", new[] { "wrong_mining_instrument" })]
    public void Tools_that_cannot_mine_take_nothing(string data, string tool, string[] heard)
    {
        Tool("knife", data);
        var stone = Producer(ResourceProducerType.Stone, 3, ("stone", 20));
        Hit(stone, tool);
        // In the wood row the second hit uses the knife, so one case tries both an item that is no
        // mining tool and a factor of zero. The other rows repeat their tool, which is why the
        // expected answer is doubled below.
        Hit(stone, tool == "wood" ? "knife" : tool);
        Assert.Equal(20, stone.Resources.Single().Amount);
        Assert.Equal(heard.Concat(heard), Heard);
    }

    [Fact]
    public void An_empty_producer_answers_empty_resource()
    {
        Tool("knife", "\"is_mining\": true");
        Hit(Producer(ResourceProducerType.Stone, 3), "knife");
        Assert.Equal(["empty_resource"], Heard);
    }

    [Theory]
    [InlineData(ResourceProducerType.Tree, 6, HitableMaterialType.Wood)]
    [InlineData(ResourceProducerType.WoodLogs, 6, HitableMaterialType.Wood)]
    [InlineData(ResourceProducerType.RedWoodLogs, 6, HitableMaterialType.Stone)]
    [InlineData(ResourceProducerType.GlobalWoodLog, 3, HitableMaterialType.Stone)]
    [InlineData(ResourceProducerType.MetalOreStone, 3, HitableMaterialType.Stone)]
    public void Wood_kinds_mine_with_the_wood_factor_and_red_wood_rings_as_stone(ResourceProducerType type, int taken, HitableMaterialType material)
    {
        // With 3 per hit, a yield of 6 means the wood factor and 3 the stone factor. All rows
        // stock wood, so the producer's type decides the factor, not the item; RedWoodLogs even
        // mines as wood while reporting stone as its material.
        Tool("knife", "\"is_mining\": true, \"wood_mining_factor\": 2, \"stone_mining_factor\": 1");
        var producer = Producer(type, 3, ("wood", 50));
        Hit(producer, "knife");
        Assert.Equal((taken, material), (Carried("wood"), producer.GetMaterialType()));
    }

    [Fact]
    public void The_last_of_an_entry_is_yielded_whole_and_a_mined_out_producer_vanishes_with_its_slot_depleted()
    {
        Tool("knife", "\"is_mining\": true, \"wood_mining_factor\": 2");
        var zone = _bed.Preplaced("resource_zone_forest@1").GetDataComponent<ResourceProducersSpawnZoneDataComponent>()!;
        // Places in inactive clusters have no producer, so the search asks for one that is shown.
        var slot = zone.Placers.First(s => s.Producer != null && s.TemplateKey == "tree");
        var tree = slot.Producer!;
        // The hit asks for 2 × 3 = 6 but only 2 are left, so it yields 2 and empties the producer.
        // That one hit must also deplete the slot, clear its record and hide the tree.
        tree.ApplyStock(new Dictionary<string, int> { ["wood"] = 2 });
        tree.MineAmount = 3;
        Hit(tree, "knife");
        Assert.Equal(2, Carried("wood"));
        Assert.True(slot.IsDepleted && slot.Record.IsEmpty);
        Assert.Null(slot.Producer);
        Assert.False(tree.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_a_full_inventory_the_stock_is_still_taken_and_announced_and_the_rest_lies_on_the_ground()
    {
        Tool("knife", "\"is_mining\": true, \"stone_mining_factor\": 2");
        // A knife in each slot leaves no room for stone, so the whole yield of 6 has to go to the
        // ground.
        foreach (var slot in _bed.Inventory.GetSlots()) slot.SetItemHolder(ResourcesLevel.Holder("knife"));
        var before = WorldItemsSpawnLogicComponent.WorldItems.Count;
        var stone = Producer(ResourceProducerType.Stone, 3, ("stone", 20));
        Hit(stone, "knife");
        Assert.Equal(14, stone.Resources.Single().Amount);
        Assert.Equal("itemHolder", Heard[0]);
        // New items are appended to the list, so skipping the earlier count leaves just the
        // dropped ones. Single also demands that the 6 lie in one stack.
        var dropped = WorldItemsSpawnLogicComponent.WorldItems.Skip(before).Single();
        Assert.Equal(("stone", 6), (dropped.PoolKey, dropped.ItemHolder.GetAmount()));
        Assert.InRange(Vector3.Distance(dropped.Transform.Position, _bed.Level.Manager.Player!.Position), 1f, 2f);
    }

    [Fact]
    public void A_fresh_stock_draws_both_ends_of_each_range_and_the_amount_per_hit_from_the_product_size()
    {
        var tree = Producer(ResourceProducerType.Tree, 0);
        var fibers = new HashSet<int>();
        var perHit = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            // A null stock draws both the contents and the amount per hit anew, which overrides
            // the 0 given above. With 400 draws for three possible values each, a missing end of a
            // range would show.
            tree.ApplyStock(null);
            fibers.Add(tree.Resources.Single(r => r.Item.GetName() == "fibers").Amount);
            perHit.Add(tree.MineAmount);
        }
        // Never fewer than the three fibres of a rope, the first tool's need.
        Assert.Equal([3, 4, 5], fibers.Order());
        Assert.Equal([2, 3, 4], perHit.Order());
    }

    /// <summary>
    /// The endless pile gives 2 on both hits, 4 in all, and its ItemAmount stays 0. The finite one
    /// holds 3, so a hit asking for 5 yields 3 and the second finds nothing. firstYield is read
    /// only in the finite row.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 2, 0)]
    [InlineData(false, 3, 5, 3)]
    public void A_pile_yields_without_end_or_what_is_left_and_then_answers_empty(bool infinite, int left, int perHit, int firstYield)
    {
        Tool("knife", "\"is_mining\": true, \"wood_mining_factor\": 1");
        var pile = _bed.Preplaced("log_pile@1");
        var data = pile.GetDataComponent<ResourceContainerHitableDataComponent>()!;
        (data.IsInfinite, data.ItemAmount, data.MineItemAmountBase) = (infinite, left, perHit);
        var hitable = pile.GetLogicComponent<ResourceContainerHitableLogicComponent>()!;
        Hit(hitable, "knife");
        Hit(hitable, "knife");
        Assert.Equal(infinite ? 2 * perHit : firstYield, Carried("wood"));
        Assert.Equal(infinite ? left : 0, data.ItemAmount);
        Assert.Equal(infinite ? ["itemHolder", "", "", "itemHolder", "", ""] : ["itemHolder", "", "", "empty_resource"], Heard);
    }
}
