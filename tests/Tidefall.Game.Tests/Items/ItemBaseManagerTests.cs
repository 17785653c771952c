/*
 * Tests how the item manager turns the item table into templates and looks them up by name. The
 * constructor replaces the shipped Items.json with three small entries that hold the special
 * cases: an alias, a duplicate name, parts set to null and a reference to an unknown item. The
 * manager is fetched after the data has been opened, since its items come from there.
 */
using Tidefall.Game.Items.Properties;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Items;

public sealed class ItemBaseManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();
    private readonly ItemBaseManager _items;

    public ItemBaseManagerTests()
    {
        var files = DataFixture.ContentFiles();
        files["Items.json"] = """
            {"g1":{"a":{"names":["wood","log"],"is_stackable":true,"condition_properties":null,"clothing_properties":null,
                        "item_category":"Food_item","player_use_item_category":"melee_weapon",
                        "consume_effects_properties":{"leave_after_use":{"ghost":1}}},
                   "b":{"names":["stone"],"item_category":"fire_weapon","raw_data":{"bow_properties":{"ammo":"wood"}}}},
             "g2":{"c":{"names":["stone"],"item_category":"medical_item"}}}
            """;
        _data.Open(files);
        _items = ItemBaseManager.GetInstance();
    }

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Names_aliases_duplicates_and_the_null_item()
    {
        var wood = _items.GetItem("wood");
        Assert.Same(wood, _items.GetItem("log"));
        Assert.Equal("wood", wood.GetName());
        // Both b and c are named stone; the later entry wins the lookup, but the earlier one stays
        // in AllItems, which therefore has 3 entries.
        Assert.Equal(ItemCategory.MedicalItem, _items.GetItem("stone").CommonItemProperties.ItemCategory);
        Assert.Equal(3, ItemBaseManager.GetInstance().AllItems.Count);
        Assert.True(_items.GetItem("ItemBaseNull").IsNull);
        Assert.DoesNotContain(_data.Logged, l => l.Message.Contains("ItemBaseNull"));
        // An empty name also gives the null item, but unlike the null item's own name it is logged
        // as not found.
        Assert.True(_items.GetItem("").IsNull);
        Assert.Contains(_data.Logged, l => l.Message == "Item not found : ");
        // The null item is not the same as anything, itself included, so two empty slots never
        // compare as holding the same item.
        Assert.False(ItemBase.NullItem.IsSameItem(ItemBase.NullItem));
        Assert.True(wood.IsSameItem(wood));
        Assert.False(wood.IsSameItem(_items.GetItem("stone")));
    }

    [Fact]
    public void Parts_defaults_and_links()
    {
        var wood = _items.GetItem("wood");
        // A null value is treated differently by part: condition_properties counts as present with
        // its defaults, clothing_properties as absent.
        Assert.True(wood.ConditionProperties.IsPresent);
        Assert.True(wood.ConditionProperties.IsRepairable);
        Assert.False(wood.ClothingProperties.IsPresent);
        // "Food_item" is not a recognised category and reads as None instead of failing.
        Assert.Equal(ItemCategory.None, wood.CommonItemProperties.ItemCategory);
        Assert.Equal(1, wood.CommonItemProperties.MaxInSlot);
        Assert.Equal(-1f, wood.CommonItemProperties.AimAssistDistance);
        Assert.True(wood.MeleeWeaponLinkProperties.IsPresent);
        Assert.False(wood.FireWeaponLinkProperties.IsPresent);
        // The unknown name "ghost" is kept in this table under the null item, whereas
        // ToItemAmounts drops such an entry.
        Assert.True(wood.ConsumeEffectsProperties.LeaveAfterUse!.ContainsKey(ItemBase.NullItem));
        Assert.Equal(0, wood.RawData.Count);
        // Index 1 is the stone that lost its name to the later entry, so it can no longer be
        // reached through GetItem.
        var old = ItemBaseManager.GetInstance().AllItems[1];
        Assert.True(old.FireWeaponLinkProperties.IsPresent);
        Assert.Same(wood, new BowProperties(old.RawData).AmmoTemplate);
    }

    [Fact]
    public void Amount_tables_skip_unknown_names()
    {
        var table = _items.ToItemAmounts(new Dictionary<string, int> { ["wood"] = 2, ["ghost"] = 5 });
        Assert.Equal(2, Assert.Single(table).Value);
        Assert.Contains("Item not found : ghost", _data.Logged.Select(l => l.Message));
        Assert.Contains("No Item with key: ghost", _data.Errors);
    }
}
