/*
 * Checks item holders by building them from a small catalogue, changing them and reading back
 * amount, condition, ammunition and saved JSON. xUnit makes a new instance of the class for each
 * test case, so the fixture field sets the catalogue up before the case and `Dispose` releases it
 * afterwards. Holders come from the fixture's `Holder` helper or straight from the factory, and
 * the save tests pass a record through JSON text and back through the factory. The shared null
 * objects are tested too, because a change that stuck to one would reach its other users.
 */
using Tidefall.Game.Core;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.Items;

public sealed class ItemHolderTests : IDisposable
{
    private readonly ItemWorldFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Wood stacks to 10 and a change is all or nothing: 5 + 6 = 11 is refused and leaves 5, while
    /// 5 + 5 = 10 just fits. The last row starts above the limit at 12, where even adding 0 is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(5, "add", 6, false, 5)]
    [InlineData(5, "add", 5, true, 10)]
    [InlineData(5, "remove", 6, false, 5)]
    [InlineData(5, "remove", 5, true, 0)]
    [InlineData(12, "add", 0, false, 12)]
    public void Amount_changes_respect_the_stack_limit(int start, string op, int n, bool ok, int after)
    {
        var holder = Holder("wood", start);
        Assert.Equal(ok, op == "add" ? holder.TryAddAmount(n) : holder.TryRemoveAmount(n));
        Assert.Equal(after, holder.GetAmount());
        // The floor of 0 matters for the start of 12, where 10 - 12 would give -2.
        Assert.Equal(Math.Max(0, 10 - after), holder.GetFreeSpaceFor(Item("wood")));
        Assert.Equal(0, holder.GetFreeSpaceFor(Item("stone")));
    }

    [Fact]
    public void Factory_gives_the_null_holder_for_no_item_and_unknown_names()
    {
        var factory = ItemHolderFactory.GetInstance();
        Assert.Same(ItemHolder.NullHolder, factory.Create(ItemBase.NullItem));
        Assert.Same(ItemHolder.NullHolder, factory.CreateWithAmount(ItemBase.NullItem, 7));
        // An unknown name gives a null holder, so the requested 4 is dropped and the amount reads
        // 1.
        var ghost = factory.CreateByName("ghost", 4);
        Assert.True(ghost.IsNull);
        Assert.Equal(1, ghost.GetAmount());
        Assert.Contains("Item not found : ghost", _world.Data.Logged.Select(l => l.Message));
        // "log" is a second name of wood, and the factory does not cap the amount: 25 stays 25
        // although the stack limit is 10.
        Assert.Equal(25, factory.CreateByName("log", 25).GetAmount());
        Assert.Same(Item("wood"), factory.CreateByNameOnly("log").GetItem());
        Assert.False(ItemHolder.NullHolder.TryAddAmount(1));
        Assert.False(ItemHolder.NullHolder.TryRemoveAmount(0));
    }

    [Fact]
    public void Null_holder_keeps_amount_one_whatever_the_run_offset()
    {
        // The amount is read once before the run offset changes, so a value locked under the old
        // offset has to survive the new one.
        _ = ItemHolder.NullHolder.GetAmount();
        GameUtilitiesManager.GenerateRandomInt();
        ItemHolder.NullHolder.SetAmount(9);
        Assert.Equal(1, ItemHolder.NullHolder.GetAmount());
        Assert.Equal("""{"ItemName":"ItemBaseNull"}""", ItemHolder.NullHolder.ToSaveModel().ToJson().Print());
    }

    [Fact]
    public void Shared_null_states_ignore_changes_and_never_share_a_record()
    {
        ConditionProperty.Null.Condition = 0.2f;
        ConditionProperty.Null.ApplySaveModel(new ConditionPropertySaveModel { Condition = 0.3f });
        var fire = FireWeaponProperty.Null;
        fire.FireType = FireType.Auto;
        fire.Level = 2;
        fire.Ammo = 5;
        Assert.Equal(1f, ConditionProperty.Null.Condition);
        Assert.Equal((FireType.Single, 0, 0), (fire.FireType, fire.Level, fire.Ammo));

        // The record handed out can be altered by its caller, so the next call has to print the
        // empty item again despite these edits.
        var first = ItemHolder.NullHolder.ToSaveModel();
        first.ItemName = "wood";
        first.Amount = 9;
        Assert.Equal("""{"ItemName":"ItemBaseNull"}""", ItemHolder.NullHolder.ToSaveModel().ToJson().Print());
    }

    /// <summary>
    /// Condition is kept within 0 to 1, so 1.5 becomes 1 and -1 becomes 0. Broken means strictly
    /// below 0.01: 0.0099 is broken, 0.01 is not.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, false)]
    [InlineData(-1f, 0f, true)]
    [InlineData(0.0099f, 0.0099f, true)]
    [InlineData(0.01f, 0.01f, false)]
    public void Condition_is_clamped_and_broken_below_one_hundredth(float set, float expected, bool broken)
    {
        var axe = Holder("axe", 1);
        axe.SetCondition(set, false);
        Assert.Equal(expected, axe.ConditionProperty.Condition);
        Assert.Equal(broken, axe.IsBroken());
        // Wood has no condition in the catalogue, so setting one must leave the null property in
        // place, and even -1 does not break it.
        var wood = Holder("wood", 1);
        wood.SetCondition(set, true);
        Assert.True(wood.ConditionProperty.IsNull);
        Assert.False(wood.IsBroken());
    }

    [Fact]
    public void Ammunition_may_go_negative_and_only_fire_weapons_carry_it()
    {
        var pistol = Holder("pistol", 1);
        pistol.AddAmmo(2, false);
        // Removal does not check the stock: 2 - 5 leaves -3 and still reports success. The axe
        // gets false because it has no fire weapon state.
        Assert.True(pistol.TryRemoveAmmo(5, false));
        Assert.Equal(-3, pistol.FireWeaponProperty.Ammo);
        Assert.False(Holder("axe", 1).TryRemoveAmmo(1, false));
        Assert.True(FireWeaponProperty.Null.IsNull);
    }

    /// <summary>
    /// Amounts 0 and 1 are both left out of the text, so a saved 0 comes back as 1.
    /// </summary>
    [Theory]
    [InlineData("wood", 1, """{"ItemName":"wood"}""")]
    [InlineData("wood", 0, """{"ItemName":"wood"}""")]
    [InlineData("wood", 7, """{"ItemName":"wood","Amount":7}""")]
    [InlineData("axe", 1, """{"ItemName":"axe","ConditionProperty":{"condition":1}}""")]
    [InlineData("pistol", 1, """{"ItemName":"pistol","FireWeaponProperty":{"fire_type":"Single","level":0,"ammo":0}}""")]
    public void Save_records_use_the_exact_keys(string name, int amount, string json)
    {
        var record = Holder(name, amount).ToSaveModel();
        Assert.Equal(json, record.ToJson().Print());
        var back = ItemHolderFactory.GetInstance().CreateFromSaveModel(ItemHolderSaveModel.FromJson(JsonNode.Parse(json)));
        Assert.Same(Item(name), back.GetItem());
        Assert.Equal(Math.Max(1, amount), back.GetAmount());
    }

    [Fact]
    public void Fire_weapon_and_condition_state_round_trip()
    {
        var pistol = Holder("pistol", 1);
        pistol.FireWeaponProperty.FireType = FireType.Burst;
        pistol.FireWeaponProperty.Level = 2;
        pistol.AddAmmo(7, false);
        var axe = Holder("axe", 1);
        axe.SetCondition(0.25f, false);
        var record = pistol.ToSaveModel();
        // An ordinary holder hands out the same record again, unlike the null holder, whose record
        // must not carry edits over.
        Assert.Same(record, pistol.ToSaveModel());
        var pistolBack = ReadBack(pistol);
        Assert.Equal((FireType.Burst, 2, 7), (pistolBack.FireWeaponProperty.FireType, pistolBack.FireWeaponProperty.Level, pistolBack.FireWeaponProperty.Ammo));
        Assert.Equal(0.25f, ReadBack(axe).ConditionProperty.Condition);

        // Fire types are matched by case: "burst" is not "Burst" and falls back to Single.
        var lower = JsonNode.Parse("""{"ItemName":"pistol","FireWeaponProperty":{"fire_type":"burst","level":1}}""");
        Assert.Equal(FireType.Single, ItemHolderFactory.GetInstance().CreateFromSaveModel(ItemHolderSaveModel.FromJson(lower)).FireWeaponProperty.FireType);
        // Saved state the item does not have is ignored, and nothing is added.
        var stray = JsonNode.Parse("""{"ItemName":"wood","Amount":3,"ConditionProperty":{"condition":0.5},"FireWeaponProperty":null}""");
        var wood = ItemHolderFactory.GetInstance().CreateFromSaveModel(ItemHolderSaveModel.FromJson(stray));
        Assert.True(wood.ConditionProperty.IsNull);
        Assert.Equal("""{"ItemName":"wood","Amount":3}""", wood.ToSaveModel().ToJson().Print());
    }

    /// <summary>
    /// "ItemBaseNull" is the accepted mark for no item and logs nothing. "ItemHolderNull" is looked
    /// up like any unknown name and reported, and a missing name is reported the same way. A bad
    /// amount is repaired to 1 and keeps the item.
    /// </summary>
    [Theory]
    [InlineData("""{"ItemName":"ItemBaseNull"}""", null)]
    [InlineData("""{"ItemName":"ItemHolderNull","Amount":5}""", "Item not found : ItemHolderNull")]
    [InlineData("""{"ItemName":"ghost","Amount":5}""", "Item not found : ghost")]
    [InlineData("""{"Amount":5}""", "Item not found : ItemHolderNull")]
    [InlineData("""{"ItemName":"wood","Amount":-3}""", "ItemHolder \"wood\": \"Amount\" -3 is below 1, read as 1")]
    public void Empty_unknown_and_damaged_records_read_safely(string json, string? logged)
    {
        var holder = ItemHolderFactory.GetInstance().CreateFromSaveModel(ItemHolderSaveModel.FromJson(JsonNode.Parse(json)));
        if (json.Contains("wood")) Assert.Equal(1, holder.GetAmount());
        else Assert.Same(ItemHolder.NullHolder, holder);
        if (logged == null) Assert.Empty(_world.Data.Logged);
        else Assert.Contains(logged, _world.Data.Logged.Select(l => l.Message));
    }

    [Fact]
    public void A_record_without_a_name_writes_the_empty_marker()
    {
        // The name has to be checked before printing, because `ToJson` also stores the marker in
        // the record itself.
        var empty = ItemHolderSaveModel.FromJson(null);
        Assert.Null(empty.ItemName);
        Assert.Equal(0, empty.Amount);
        Assert.Equal("""{"ItemName":"ItemHolderNull"}""", empty.ToJson().Print());
        Assert.Equal("ItemHolderNull", empty.ItemName);
    }

    /// <summary>
    /// Going through printed text gives the factory a separate record, so state that is missing
    /// from the JSON cannot slip through by a shared reference.
    /// </summary>
    private static ItemHolder ReadBack(ItemHolder holder) =>
        ItemHolderFactory.GetInstance().CreateFromSaveModel(ItemHolderSaveModel.FromJson(JsonNode.Parse(holder.ToSaveModel().ToJson().Print())));
}
