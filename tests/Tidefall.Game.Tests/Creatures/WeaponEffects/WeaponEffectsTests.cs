/*
 * Checks the effects on held weapon models: muzzle flash and tracer, the shotgun's pump and the
 * crossbow's string and bolt. Model instantiates a weapon by its asset key, Init ties it to the
 * fixture's current fire controller and has to come before the effects are played, and Step then
 * moves the routines on in frames of 0.01 s.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Creatures.WeaponEffects;
using Tidefall.Game.Player.Weapons.Fire;
using Tidefall.Game.Tests.Player.Equipment;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;

namespace Tidefall.Game.Tests.Creatures.WeaponEffects;

public sealed class WeaponEffectsTests : IDisposable
{
    private const float Frame = 0.01f;

    private readonly EquipmentFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private FireWeaponController Controller => _bed.Equipment.FireWeaponManager!.Adapter!.Controller;

    private T Model<T>(string key) where T : Component =>
        AssetResourcesManager.Instantiate(key, null, reset: false)!.GetComponent<T>()!;

    [Fact]
    public void Each_flash_ends_its_own_time_after_its_shot_and_low_effects_play_no_tracer()
    {
        var gun = Model<GunFireFxController>("m16_in_hand");
        var tracer = new SceneObject(_bed.Host.Engine, "Tracer").AddComponent<ParticleEmitter>();
        // Keeps the emitter silent until a shot starts it, so IsPlaying proves that PlayShot did.
        tracer.PlayOnStart = false;
        _bed.View.Tracer = tracer;
        gun.Init(Controller);
        var flash = gun.FireEffectGo!;
        Assert.False(flash.ActiveSelf);

        gun.PlayShot();
        Assert.True(flash.ActiveSelf);
        Assert.True(tracer.IsPlaying);
        _bed.Host.Step(3, Frame);
        gun.PlayShot();
        _bed.Host.Step(3, Frame);
        // The first shot's routine turns the flash off at 0.05 s; the second turns it on again for its own 0.05 s.
        Assert.False(flash.ActiveSelf);
        gun.PlayShot();
        // Fired at 0.06 s, this shot's flash ends at 0.11 s, within the six frames that run to
        // 0.12 s.
        _bed.Host.Step(6, Frame);
        Assert.False(flash.ActiveSelf);

        // Stopped by hand, or a tracer still playing from earlier shots would hide whether the
        // last one started it.
        tracer.Stop();
        GameSettingsManager.Settings.Graphics.ParticleEffects = false;
        gun.PlayShot();
        Assert.False(tracer.IsPlaying);
    }

    [Fact]
    public void A_pump_begun_mid_pump_rests_at_the_displaced_pose()
    {
        var gun = Model<ShotgunAnimationController>("pump_shotgun_in_hand");
        gun.Init(Controller);
        var pump = gun.ShutterTransform!;
        var rest = pump.LocalPosition;
        gun.PlayReload();
        _bed.Host.Step(10, Frame);
        var displaced = pump.LocalPosition;
        Assert.NotEqual(rest, displaced);
        // Begun 0.1 s into the first pump, this one takes the displaced position as its start and
        // returns there, not to rest.
        gun.PlayReload();
        _bed.Host.Step(60, Frame);
        Assert.Equal(displaced.Z, pump.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_crossbow_taken_empty_shows_the_empty_string_and_no_bolt()
    {
        var crossbow = Model<CrossbowItemViewController>("crossbow_in_hand");
        crossbow.Init(Controller);
        Assert.Equal((false, false, true), (crossbow.ArrowObject!.ActiveSelf, crossbow.StringLoadedObject!.ActiveSelf, crossbow.StringEmptyObject!.ActiveSelf));
        crossbow.ShowLoaded(true);
        Assert.Equal((true, true, false), (crossbow.ArrowObject.ActiveSelf, crossbow.StringLoadedObject.ActiveSelf, crossbow.StringEmptyObject.ActiveSelf));
    }
}
