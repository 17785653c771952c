/*
 * Checks firing, reloading, aiming and bullet impact for fire weapons, through the same button
 * commands the game raises. Each test calls Equip, which installs a weapon template with round
 * timings, builds a holder with a chosen magazine and ticks until the weapon is ready; the Adapter
 * and Controller properties can be used only after that. Shots are read from the magazine count
 * frame by frame, hits from a FakeHitable in front of the camera and sounds from the fixture. With
 * frames of 0.1 s, an event set for 0.25 s shows up in the third frame.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Core;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Weapons.Fire;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Tests.Player.Equipment;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Player.Weapons.Fire;

public sealed class FireWeaponTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly EquipmentFixture _bed = new();
    private readonly Inventory _pockets = new(10);
    /// <summary>
    /// Stands in until Equip sets the real holder; ShotTimes reads the magazine from it.
    /// </summary>
    private ItemHolder _weapon = ItemHolder.NullHolder;

    public FireWeaponTests()
    {
        GameContext.Current.GameplayServices = new FakeEntityGameplayServices { PlayerInventory = _pockets };
        var camera = new SceneObject(_bed.Host.Engine, "Camera");
        camera.Transform.Position = new Vector3(0, 1.6f, 0);
        _bed.View.Camera = camera.Transform;
    }

    public void Dispose() => _bed.Dispose();

    private FireWeaponEquipmentAdapter Adapter => _bed.Equipment.FireWeaponManager!.Adapter!;

    private FireWeaponController Controller => Adapter.Controller;

    /// <summary>A weapon of the shipped item with timings that read plainly.</summary>
    private void Equip(string item, string fireType = "single", int magazine = 10, string extra = "")
    {
        // The template has to be in the catalogue before the holder is made and equipped below. In
        // this raw string a double brace marks an inserted value and a single brace is plain JSON.
        // The extra text goes in right after upgrade_levels, inside fire_weapon_data, so it must
        // begin with a comma when it isn't empty.
        GameContext.Current.Catalogue.FireWeaponTemplates[item] = new FireWeaponTemplate(item, JsonNode.Parse($$"""
            { "hand_weapon_prefabs": { "in_hand_prefab": "{{item}}_in_hand" },
              "fire_weapon_data": { "ammo": "pistol_ammo", "ammo_type": "bullet", "fire_type": "{{fireType}}", "max_ammo": 10,
                "shot_sound": "pistol_shot", "tail_sound": "shot_tail", "empty_sound": "weapon_empty", "reload_sound": "reload_pistol",
                "recoil_on_shot": 0.3, "recoil_remove_speed": 1, "shot_event_time": 0.25, "shot_action_time": 0.5,
                "weapon_category": "rifle", "upgrade_levels": { "level_0": { "level": 0, "shoot_range": 50 } } {{extra}} } }
            """));
        _weapon = EquipmentFixture.Holder(item);
        _weapon.FireWeaponProperty.Ammo = magazine;
        _bed.Equipment.Equip(_weapon);
        // 0.8 s lets the weapon come up; the tests rely on the idle state from here on.
        _bed.Tick(8, Frame);
    }

    /// <summary>
    /// Puts a box straight ahead of the camera, at its height of 1.6. The box is 1 deep and centred
    /// at 10, so its near face is at 9.5, well within the shoot range of 50. The host step lets
    /// physics take up the new position before a shot is cast.
    /// </summary>
    private FakeHitable TargetAhead()
    {
        var target = new SceneObject(_bed.Host.Engine, "Dummy").AddComponent<FakeHitable>();
        target.Health = target.MaxHealth = 100;
        var box = target.SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 4, 1);
        target.Transform.Position = new Vector3(0, 1.6f, 10);
        _bed.Host.Step(1, Frame);
        return target;
    }

    /// <summary>Seconds after the press at which each cartridge left.</summary>
    private List<float> ShotTimes(int frames)
    {
        var times = new List<float>();
        for (var i = 1; i <= frames; i++)
        {
            // A cartridge counts as fired in the frame where the magazine drops, so a reload,
            // which raises the count, is not taken for a shot.
            var before = _weapon.FireWeaponProperty.Ammo;
            _bed.Tick(1, Frame);
            if (_weapon.FireWeaponProperty.Ammo < before) times.Add(MathF.Round(i * Frame, 2));
        }
        return times;
    }

    [Fact]
    public void A_single_shot_leaves_after_the_shot_moment_and_the_next_no_sooner_than_the_action_time()
    {
        Equip("desert_eagle");
        Assert.Same(Controller.IdleState, Controller.CurrentViewState);
        var target = TargetAhead();
        ItemButtonCommands.Raise<ActionPressedCommand>();
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        // The shot moment of 0.25 s is passed in the third frame, hence 0.3. The five frames also
        // use up the action time of 0.5 s, so the next press starts a fresh shot with the same
        // delay.
        Assert.Equal([0.3f], ShotTimes(5));
        ItemButtonCommands.Raise<ActionPressedCommand>();
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        Assert.Equal([0.3f], ShotTimes(6));
        Assert.Equal(2, target.Hits.Count);
        Assert.All(target.Hits, h => Assert.Equal("pistol_ammo", h.Item.GetName()));
        Assert.Equal(8, _weapon.FireWeaponProperty.Ammo);
    }

    [Fact]
    public void Held_automatic_fire_repeats_every_action_time_until_empty_then_the_tail_plays_once()
    {
        Equip("mp5", "auto", magazine: 3);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        // The firing sound is already playing at the press, before the first cartridge has left.
        Assert.Contains("pistol_shot", _bed.PlayingSounds);
        // Shot moments are 0.25, 0.75 and 1.25 s, seen at the ends of their frames as 0.3, 0.8 and
        // 1.3. The magazine of 3 is then empty although the button is still held.
        Assert.Equal([0.3f, 0.8f, 1.3f], ShotTimes(20));
        Assert.Same(Controller.Trigger.EmptyState, Controller.Trigger.CurrentState);
        Assert.DoesNotContain("pistol_shot", _bed.PlayingSounds);
        // Assert.Single with a filter fails on none as well as on two, so the tail has to play
        // exactly once.
        Assert.Single(_bed.PlayingSounds, s => s == "shot_tail");
        // The trigger stays in its empty state while held, so it takes a release and a new press
        // to get the empty click.
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        ItemButtonCommands.Raise<ActionPressedCommand>();
        Assert.Contains("weapon_empty", _bed.PlayingSounds);
        Assert.Empty(ShotTimes(20));
    }

    [Fact]
    public void A_release_during_the_shot_still_fires_that_cartridge_and_then_the_trigger_is_ready()
    {
        Equip("mp5", "auto");
        ItemButtonCommands.Raise<ActionPressedCommand>();
        _bed.Tick(1, Frame);
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        // One frame had passed before the release, so 0.15 s remained until the shot moment, which
        // falls in the second frame counted here.
        Assert.Equal([0.2f], ShotTimes(5));
        Assert.Same(Controller.Trigger.ReadyState, Controller.Trigger.CurrentState);
    }

    /// <summary>
    /// Three cartridges are loaded, so there is room for 7. Carrying 4 gives 3 + 4 = 7 with none
    /// left; carrying 20 fills the magazine to 10 and leaves 13.
    /// </summary>
    [Theory]
    [InlineData(4, 7, 0)]
    [InlineData(20, 10, 13)]
    public void A_completed_reload_moves_what_fits_from_the_pockets(int carried, int magazine, int left)
    {
        Equip("desert_eagle", magazine: 3);
        var ammo = EquipmentFixture.Item("pistol_ammo");
        _pockets.AddItem(ammo, carried);
        ItemButtonCommands.Raise<ReloadCommand>();
        Assert.Same(Controller.ReloadState, Controller.CurrentViewState);
        // At 2.9 s nothing has moved yet, and by 3.1 s the reload is done: the ammunition changes
        // hands at the end, not when the reload starts.
        _bed.Tick(29, Frame);
        Assert.Equal(3, _weapon.FireWeaponProperty.Ammo);
        _bed.Tick(2, Frame);
        Assert.Equal((magazine, left), (_weapon.FireWeaponProperty.Ammo, _pockets.CountItem(ammo)));
        Assert.Same(Controller.IdleState, Controller.CurrentViewState);
    }

    /// <summary>
    /// Both sources are empty here: the magazine is set to 0 and nothing is put in the pockets. The
    /// reload command must therefore leave the weapon idle.
    /// </summary>
    [Fact]
    public void With_no_ammunition_anywhere_a_press_only_clicks_and_reload_does_nothing()
    {
        Equip("desert_eagle", magazine: 0);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        Assert.Contains("weapon_empty", _bed.PlayingSounds);
        ItemButtonCommands.Raise<ReloadCommand>();
        Assert.Same(Controller.IdleState, Controller.CurrentViewState);
        Assert.Empty(ShotTimes(20));
    }

    [Fact]
    public void Aim_pressed_during_a_reload_changes_nothing_so_the_next_press_aims_in()
    {
        const string Aim = """, "manual_aim_data": { "position": [0, -0.1, 0.2], "rotation": [0, 0, 0], "aim_field_of_view": 40 }""";
        Equip("m16", magazine: 3, extra: Aim);
        _pockets.AddItem(EquipmentFixture.Item("pistol_ammo"), 5);
        ItemButtonCommands.Raise<ReloadCommand>();
        // Ignored while the reload runs. If the toggle were remembered, the press after the reload
        // would turn aiming off instead of on.
        ItemButtonCommands.Raise<AimToggleCommand>();
        Assert.False(Adapter.IsAiming);
        // 3.1 s is enough for the reload to finish, as the reload test shows.
        _bed.Tick(31, Frame);
        ItemButtonCommands.Raise<AimToggleCommand>();
        Assert.True(Adapter.IsAiming);
        // IsAiming turns true at once, but the view needs some frames to arrive in its aimed
        // state.
        _bed.Tick(5, Frame);
        Assert.Same(Controller.AimedState, Controller.CurrentViewState);
        Assert.Equal(0.1f, _bed.View.LookSensitivityFactor);
        Assert.Equal(PlayerHudMode.FireWeaponAim, _bed.View.Modes[^1]);

        // Putting the weapon away while aimed must undo the aim, or the slowed look of 0.1 would
        // carry over to the next item.
        _bed.Equipment.Unequip();
        Assert.Equal(1f, _bed.View.LookSensitivityFactor);
        Assert.False(Adapter.IsAiming);
    }

    [Fact]
    public void The_crossbow_aims_without_leaving_the_aim_button_mode()
    {
        const string Aim = """, "manual_aim_data": { "position": [0, 0, 0], "rotation": [0, 0, 0], "aim_field_of_view": 40 }""";
        Equip("crossbow", extra: Aim);
        Assert.Equal(PlayerHudMode.FireWeaponWithAim, _bed.View.Modes[^1]);
        ItemButtonCommands.Raise<AimToggleCommand>();
        _bed.Tick(5, Frame);
        Assert.Same(Controller.AimedState, Controller.CurrentViewState);
        // The last mode is the one set at equip; unlike the m16, the crossbow does not switch to
        // FireWeaponAim when aimed.
        Assert.Equal(PlayerHudMode.FireWeaponWithAim, _bed.View.Modes[^1]);
    }

    [Fact]
    public void A_body_without_a_hitable_is_pushed_along_the_shot()
    {
        Equip("desert_eagle");
        var crate = new SceneObject(_bed.Host.Engine, "Crate");
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = crate.AddComponent<Rigidbody>();
        // Without this the crate would fall out of the line of fire before the shot leaves.
        body.UseGravity = false;
        crate.Transform.Position = new Vector3(0, 1.6f, 8);
        _bed.Host.Step(1, Frame);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        _bed.Tick(8, Frame);
        // The shot travels along +Z, so a gain in Z shows the push. The second argument prints the
        // velocity if the assert fails.
        Assert.True(body.Velocity.Z > 0.1f, body.Velocity.ToString());
    }
}
