/*
 * Tests how the player's equipment component chooses the manager for an item in hand. Equip asks
 * whether the holder is allowed, then switches to the matching manager or falls back to empty
 * hands; condition, water state and a ban on construction can each refuse an item. The fixture
 * supplies the player, the views and the item holders, and its Tick drives the weapon state
 * machines. Water changes are published on the event bus, as the component listens there.
 */
using Tidefall.Game.Buildings.GroundPlacement;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Properties;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Weapons.Melee;
using Tidefall.Game.World.Water;

namespace Tidefall.Game.Tests.Player.Equipment;

public sealed class EquipmentComponentTests : IDisposable
{
    private readonly EquipmentFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private PlayerViewEquipmentComponent Equipment => _bed.Equipment;

    private MeleeWeaponController Melee => Equipment.MeleeManager!.Adapter!.Controller;

    private static void WaterState(PlayerInWaterState state) => EventBusController.GetInstance().Publish(
        new EventBusMessage(Topic.PlayerWaterStateUpdate, EventBusNames.PlayerWaterStateUpdate.PlayerWaterStateUpdateName, state));

    /// <summary>A breakable holder of an item that carries no condition in the shipped content.</summary>
    private static ItemHolder Breakable(string name, float condition)
    {
        // The condition properties are put on the item before a holder is made by the same name,
        // so the holder refers to an item that can break.
        var item = EquipmentFixture.Item(name);
        item.ConditionProperties = new ConditionProperties(JsonNode.Parse("""{ "condition_properties": { "is_breakable": true, "max_condition_points": 100 } }"""));
        return EquipmentFixture.Holder(name, condition);
    }

    [Fact]
    public void Start_up_builds_the_seven_managers_with_empty_hands_current_and_the_null_holder_gives_empty_hands()
    {
        Assert.Equal(PlayerViewEquipmentComponent.ManagersRootName, Equipment.ManagersRoot!.Name);
        Assert.Equal(7, Equipment.ManagersRoot.Components.Count);
        Assert.Same(Equipment.EmptyHandsManager, Equipment.CurrentManager);
        // Empty hands count as equipped, since they have a manager of their own.
        Assert.True(Equipment.HasEquipped());
        // Start-up selects empty hands without announcing a HUD mode; only the later Equip calls
        // add modes to the list.
        Assert.Empty(_bed.View.Modes);
        Equipment.Equip(EquipmentFixture.Holder("knife"));
        Equipment.Equip(ItemHolder.NullHolder);
        Assert.Same(Equipment.EmptyHandsManager, Equipment.CurrentManager);
        Assert.True(Equipment.EquippedItemHolder.IsNull);
        Assert.Equal([PlayerHudMode.MeleeWeapon, PlayerHudMode.EmptyHands], _bed.View.Modes);
        Assert.True(_bed.Empty.SceneObject.ActiveSelf);
        Assert.False(_bed.Melee.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The limit is 0.01 and is itself accepted, while 0.0099 is refused. The bandage and the wood
    /// have no condition and are refused because they are not things to hold.
    /// </summary>
    [Theory]
    [InlineData("knife", 0.01f, true)]
    [InlineData("knife", 0.0099f, false)]
    [InlineData("bow", 0.0099f, false)]
    [InlineData("desert_eagle", 0.5f, true)]
    [InlineData("fishing_rod", 1f, true)]
    [InlineData("bandage", null, false)]
    [InlineData("wood", null, false)]
    public void Weapons_and_tools_are_refused_only_when_broken(string name, float? condition, bool accepted)
    {
        var holder = EquipmentFixture.Holder(name, condition);
        Assert.Equal(accepted, Equipment.CanEquip(holder));
        Equipment.Equip(holder);
        Assert.Equal(accepted, Equipment.CurrentManager != Equipment.EmptyHandsManager);
        // A refused item is not remembered: the equipped holder becomes the null holder, not the
        // one that was asked for.
        Assert.Equal(accepted ? holder : ItemHolder.NullHolder, Equipment.EquippedItemHolder);
    }

    /// <summary>
    /// Construction and ground-placed items have a higher limit than weapons: 0.04 is refused for
    /// both, although a knife would pass with it, and the foundation is accepted from 0.05.
    /// </summary>
    [Theory]
    [InlineData("wood_foundation", 0.04f, false)]
    [InlineData("wood_foundation", 0.05f, true)]
    [InlineData("wood_foundation", 0.06f, true)]
    [InlineData("campfire", 0.04f, false)]
    [InlineData("campfire", 0.06f, true)]
    public void Breakable_construction_and_ground_placed_items_are_refused_at_five_hundredths_or_less(string name, float condition, bool accepted) =>
        Assert.Equal(accepted, Equipment.CanEquip(Breakable(name, condition)));

    [Fact]
    public void Under_water_only_melee_weapons_that_allow_it_stay_and_the_rest_wait_for_the_surface()
    {
        var knife = EquipmentFixture.Holder("knife");
        Equipment.Equip(knife);
        WaterState(PlayerInWaterState.UnderWater);
        Assert.Same(Equipment.MeleeManager, Equipment.CurrentManager);

        // Replaces the torch's template with one that forbids use under water, so the outcome does
        // not rest on the shipped values. The knife above is the counterpart that stays in hand.
        GameContext.Current.Catalogue.MeleeWeaponTemplates["torch"] = new MeleeWeaponTemplate("torch",
            JsonNode.Parse("""{ "melee_weapon_data": { "attack_time": 1, "can_use_underwater": false } }"""));
        // Back to the ground first, because a torch equipped under water would be refused at once
        // and the switch on diving would go untested.
        WaterState(PlayerInWaterState.Ground);
        Equipment.Equip(EquipmentFixture.Holder("torch"));
        WaterState(PlayerInWaterState.UnderWater);
        Assert.Same(Equipment.EmptyHandsManager, Equipment.CurrentManager);

        foreach (var name in new[] { "bow", "fishing_rod", "desert_eagle" })
        {
            // Each pass ends under water, so the next has to surface before it can equip. Swimming
            // is enough for that; only UnderWater takes the item away.
            WaterState(PlayerInWaterState.Swimming);
            var holder = EquipmentFixture.Holder(name);
            Equipment.Equip(holder);
            Assert.NotSame(Equipment.EmptyHandsManager, Equipment.CurrentManager);
            WaterState(PlayerInWaterState.UnderWater);
            Assert.Same(Equipment.EmptyHandsManager, Equipment.CurrentManager);
            Assert.False(Equipment.CanEquip(holder));
        }
        // Standing in water does not restrict the bow, so the refusal ends as soon as the player
        // is no longer submerged.
        WaterState(PlayerInWaterState.InWater);
        Assert.True(Equipment.CanEquip(EquipmentFixture.Holder("bow")));
    }

    [Fact]
    public void A_second_knife_replaces_the_first_model_and_starts_from_its_entry()
    {
        Equipment.Equip(EquipmentFixture.Holder("knife"));
        // Enough ticks for the first knife to finish its show state and become idle, so that a
        // fresh start can be told from a state left over.
        _bed.Tick(5);
        var first = _bed.Melee.CurrentWeaponObject!;
        Assert.Same(Melee.IdleState, Melee.CurrentState);
        // Same item name but another holder: the model must be rebuilt and the controller must
        // start again from its show state, not carry on idle.
        Equipment.Equip(EquipmentFixture.Holder("knife"));
        _bed.Tick(1);
        Assert.False(first.IsAlive);
        Assert.NotNull(_bed.Melee.CurrentWeaponObject);
        Assert.NotSame(first, _bed.Melee.CurrentWeaponObject);
        Assert.Same(Melee.ShowState, Melee.CurrentState);
        Assert.Equal("knife_in_hand", _bed.Melee.CurrentWeaponObject!.Name);
        // The new model hangs under the weapon placer, as the first one did, and not loose in the
        // scene.
        Assert.Same(_bed.Melee.WeaponPlacer!.Transform, _bed.Melee.CurrentWeaponObject.Transform.Parent);
    }

    [Fact]
    public void A_scene_without_building_refuses_construction_and_ground_placed_items()
    {
        Assert.True(Equipment.CanEquip(Breakable("campfire", 1)));
        // Set through reflection in place of a scene that bans building. The campfire is accepted
        // just before, so the flag alone explains the refusals that follow, and the knife shows
        // that weapons are not affected.
        typeof(PlayerViewEquipmentComponent).GetProperty(nameof(PlayerViewEquipmentComponent.IsConstructionForbidden))!.SetValue(Equipment, true);
        Assert.False(Equipment.CanEquip(Breakable("wood_foundation", 1)));
        Assert.False(Equipment.CanEquip(Breakable("campfire", 1)));
        Assert.True(Equipment.CanEquip(EquipmentFixture.Holder("knife")));
    }

    [Fact]
    public void Moving_a_placed_object_deselects_the_slot_and_keeps_the_equipped_holder()
    {
        var knife = EquipmentFixture.Holder("knife");
        Equipment.Equip(knife);
        var slot = new Inventory(1).GetSlots()[0];
        slot.SetItemHolder(knife);
        // Selection is kept statically for all slots, so the assertion can ask for the selected
        // slot without knowing the inventory.
        slot.SetSelected(true);
        // The component is added to the player's object only to have a live target; the mover
        // manager just has to receive this instance.
        var placed = _bed.Player.AddComponent<GroundplacedLogicComponent>();
        Equipment.EquipGroundPlaced(placed);
        Assert.Null(ItemHolderSlot.GetSelectedSlot());
        Assert.Same(Equipment.MoverManager, Equipment.CurrentManager);
        Assert.Same(placed, Equipment.MoverManager!.Target);
        // The knife stays the equipped holder while the mover manager is current, so the current
        // manager and the equipped holder need not belong together.
        Assert.Same(knife, Equipment.EquippedItemHolder);
        Assert.False(_bed.Melee.SceneObject.ActiveSelf);
    }

    [Fact]
    public void While_disabled_equipping_works_but_nothing_is_ticked()
    {
        // Disabling stops the ticks but not Equip: after ten ticks the knife is still in its show
        // state, and three ticks after Enable it is idle.
        Equipment.Disable();
        Equipment.Equip(EquipmentFixture.Holder("knife"));
        _bed.Tick(10);
        Assert.Same(Melee.ShowState, Melee.CurrentState);
        Equipment.Enable();
        _bed.Tick(3);
        Assert.Same(Melee.IdleState, Melee.CurrentState);
    }
}
