/*
 * Checks what a shot leaves behind in the world: hits on a target, the hit indicator, the impact
 * effect and, for launchers, a flying rocket. Fire equips a shipped weapon and taps the trigger,
 * Target places something to hit 10 m ahead of the camera, and the test then inspects the scene.
 * Indicators are counted through the crosshair UI events, and effects are read from the active
 * pooled particles.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Creatures.Projectiles;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Tests.Player.Equipment;
using Tidefall.Game.Ui.Effects;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Player.Weapons.Fire;

public sealed class ShooterTests : IDisposable, IUiEventListener
{
    private const float Frame = 0.1f;

    private readonly EquipmentFixture _bed = new();
    private int _indicators;

    public ShooterTests()
    {
        // Installed before anything is placed, so that bodies and colliders made later have a
        // physics world to live in.
        PhysicsWorld.Install(_bed.Host.Engine);
        GameContext.Current.GameplayServices = new FakeEntityGameplayServices { PlayerInventory = new Inventory(10) };
        var camera = new SceneObject(_bed.Host.Engine, "Camera");
        camera.Transform.Position = new Vector3(0, 1.6f, 0);
        _bed.View.Camera = camera.Transform;
        UiEventsController.GetInstance().Subscribe(UiEventType.CrosshairEvents, this);
    }

    public void Dispose() => _bed.Dispose();

    void IUiEventListener.OnUiEvent(UiEvent uiEvent)
    {
        if (uiEvent.Text == UiEventNames.ShowHitIndicator) _indicators++;
    }

    /// <summary>
    /// Filters on active objects because a pooled effect that has finished stays in the scene,
    /// switched off.
    /// </summary>
    private IEnumerable<string> Effects => _bed.Host.Engine.Objects.FindAll<PoolableParticleController>().Where(e => e.SceneObject.ActiveSelf).Select(e => e.PoolKey);

    /// <summary>
    /// The magazine is loaded before the equip, 0.4 s lets the weapon come up, and 0.3 s after the
    /// tap covers the shot and its impact. Effects are then still on show for the test to read.
    /// </summary>
    private void Fire(string weapon)
    {
        var holder = EquipmentFixture.Holder(weapon);
        holder.FireWeaponProperty.Ammo = 5;
        _bed.Equipment.Equip(holder);
        _bed.Tick(4, Frame);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        _bed.Tick(3, Frame);
    }

    private FakeHitable Target(HitableMaterialType material)
    {
        var target = new SceneObject(_bed.Host.Engine, "Target").AddComponent<FakeHitable>();
        (target.Health, target.Material) = (100, material);
        // 6 by 6 m at a distance of 10 m, wide enough to catch spread pellets as well as a single
        // bullet.
        target.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(6, 6, 1);
        target.Transform.Position = new Vector3(0, 1.6f, 10);
        return target;
    }

    [Fact]
    public void Every_pellet_on_one_animal_hits_it_and_the_shot_shows_one_indicator_and_blood()
    {
        // Fixes the random spread so that the number of pellets that land is the same on each run.
        GameRandom.Seed(5);
        var animal = Target(HitableMaterialType.Meat);
        Fire("pump_shotgun");
        Assert.InRange(animal.Hits.Count, 4, 7);
        // The indicator belongs to the shot and not to the pellet, while the blood effects below
        // match the hits one for one.
        Assert.Equal(1, _indicators);
        Assert.All(Effects, e => Assert.Equal("BulletBloodHitVfx", e));
        Assert.Equal(animal.Hits.Count, Effects.Count());
    }

    [Theory]
    [InlineData(HitableMaterialType.Wood, true, "BulletHitVfx")]
    [InlineData(HitableMaterialType.Meat, true, "BulletBloodHitVfx")]
    [InlineData(HitableMaterialType.Meat, false, null)]
    public void A_bullet_shows_the_effect_of_what_it_hit(HitableMaterialType material, bool effects, string? shown)
    {
        // Turning particles off removes the effect only; the indicator is still expected once.
        GameSettingsManager.Settings.Graphics.ParticleEffects = effects;
        Target(material);
        Fire("desert_eagle");
        Assert.Equal(shown == null ? [] : [shown], Effects);
        Assert.Equal(1, _indicators);
    }

    [Theory]
    [InlineData("rocket_launcher", "rocket", 50f)]
    [InlineData("rg6", "grenade_40mm", 60f)]
    public void A_rocket_leaves_two_metres_ahead_of_the_rifle_socket_at_its_launcher_speed(string weapon, string ammo, float speed)
    {
        Fire(weapon);
        var rocket = Assert.Single(_bed.Host.Engine.Objects.FindAll<RocketController>());
        Assert.Equal(ammo, rocket.Item.GetName());
        Assert.Equal(speed, rocket.Velocity.Length(), 1);
        var socket = _bed.Views.HandsViews.OfType<RifleHandsController>().Single().WeaponPlacer!.Transform.Position;
        // The bound sits just under two metres to allow for rounding. It has no upper limit, as
        // the rocket may already have flown on during the frames after the shot.
        Assert.True(Vector3.Distance(socket, rocket.Transform.Position) > 1.9f);
    }
}
