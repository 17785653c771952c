/*
 * Equips, updates and puts away the fire weapon in the player's hands. SetItem binds the holder,
 * template and model, chooses a shooter and a sound player, gives them to the trigger and enters
 * the view machine at EntryState. Tick then advances the trigger, the current view state and the
 * fire effect, while GoToView changes the view state. The trigger holds the loaded rounds and the
 * inventory the spare ones; FinishReload carries rounds from one to the other. Hide removes the
 * model and parks the machine in IdleState until the next SetItem.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.WeaponEffects;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.Player.Weapons.Fire.Shooters;
using Tidefall.Game.Player.Weapons.Fire.Sounds;
using Tidefall.Game.Player.Weapons.Fire.Triggers;
using Tidefall.Game.Player.Weapons.Fire.Views;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Player.Weapons.Fire;

/// <summary>
/// The fire weapon in the hands: the trigger machine that owns the magazine, the view machine of drawing, reloading
/// and aiming, the recoil that opens the crosshair, and the shooter and sounds chosen for the weapon.
/// </summary>
public sealed class FireWeaponController
{
    public const float UnequipFieldOfView = 60f;

    private readonly GameContext _game = GameContext.Current;
    private Tween? _poseMove;
    private Tween? _poseTurn;

    public FireWeaponController(PlayerViewEquipmentComponent equipment)
    {
        Equipment = equipment;
        // The lambda reads Holder when it is called, so wear goes to the weapon held at that
        // moment and not to the null holder present during construction.
        Trigger = new FireWeaponTrigger(() => WeaponWear.Apply(Holder, Equipment));
        HitscanShooter = new HitscanShooter(equipment);
        RocketShooter = new RocketShooter(equipment);
        ShotgunShooter = new ShotgunShooter(equipment);
        CrossbowShooter = new CrossbowShooter(equipment);
        AutoSoundPlayer = new AutoFireSoundPlayer(_game);
        SingleSoundPlayer = new SingleFireSoundPlayer(_game);
        EntryState = new FireWeaponEntryViewState(this);
        ShowState = new FireWeaponShowViewState(this);
        IdleState = new FireWeaponIdleViewState(this);
        ReloadState = new FireWeaponReloadViewState(this);
        AimInState = new FireWeaponAimInViewState(this);
        AimedState = new FireWeaponAimedViewState(this);
        AimOutState = new FireWeaponAimOutViewState(this);
    }

    public PlayerViewEquipmentComponent Equipment { get; }

    public IEquipmentPlayerView? View => Equipment.View;

    public FireWeaponTrigger Trigger { get; }

    public FireWeaponHandsController? HandsView { get; private set; }

    public IWeaponFireEffect? FireEffect { get; private set; }

    /// <summary>Null for an item without an entry in "FireWeaponsData.json": it is held but never fires.</summary>
    public FireWeaponTemplate? Template { get; private set; }

    public ItemHolder Holder { get; private set; } = ItemHolder.NullHolder;

    public HitscanShooter HitscanShooter { get; }

    public RocketShooter RocketShooter { get; }

    public ShotgunShooter ShotgunShooter { get; }

    public CrossbowShooter CrossbowShooter { get; }

    public AutoFireSoundPlayer AutoSoundPlayer { get; }

    public SingleFireSoundPlayer SingleSoundPlayer { get; }

    public FireWeaponViewState EntryState { get; }

    public FireWeaponViewState ShowState { get; }

    public FireWeaponViewState IdleState { get; }

    public FireWeaponViewState ReloadState { get; }

    public FireWeaponViewState AimInState { get; }

    public FireWeaponViewState AimedState { get; }

    public FireWeaponViewState AimOutState { get; }

    public FireWeaponViewState? CurrentViewState { get; private set; }

    /// <summary>0 to 1: how far the crosshair is open.</summary>
    public float Recoil { get; private set; }

    /// <summary>
    /// False without a template, since a null category equals no enum value.
    /// </summary>
    public bool IsSniperRifle => Template?.WeaponCategory == WeaponCategory.SniperRifle;

    public void SetItem(ItemHolder holder, FireWeaponHandsController? hands)
    {
        Holder = holder;
        Template = holder.GetItem().FireWeaponLinkProperties?.GetFireWeaponTemplate();
        HandsView = hands;
        // Cleared first, so a weapon without hands, prefab or effect component does not keep the
        // previous weapon's effect.
        FireEffect = null;
        if (hands != null)
        {
            hands.SceneObject.SetActive(true);
            var prefab = Template?.HandWeaponPrefabs.InHandPrefab;
            if (!string.IsNullOrEmpty(prefab) && hands.WeaponPlacer != null && AssetResourcesManager.InstantiateKeepScale(prefab, hands.WeaponPlacer) is { } model)
            {
                hands.AttachWeaponObject(model);
                FireEffect = model.GetComponentInChildren<IWeaponFireEffect>();
            }
        }
        FireEffect?.Init(this);
        // SelectShooter dereferences Template, so it is called only when there is one; otherwise
        // the trigger is set up with a null shooter.
        var shooter = Template == null ? null : SelectShooter();
        IFireWeaponSoundPlayer? sounds = Template?.FireType == FireType.Auto ? AutoSoundPlayer : SingleSoundPlayer;
        if (Template != null)
        {
            // Shooter and sounds are shared between weapons and keep the last template, so both
            // are initialised again before the trigger receives them.
            shooter!.Init(Template);
            sounds.Init(Template);
        }
        Recoil = 0;
        Trigger.Setup(holder, shooter, sounds, FireEffect);
        // Assigned directly, so the view state left from the previous weapon gets no Exit call.
        CurrentViewState = EntryState;
        CurrentViewState.Enter();
    }

    /// <summary>
    /// Needs a non-null Template. Ammunition types without their own case use the hitscan shooter.
    /// </summary>
    public IFireWeaponShooter SelectShooter() => Template!.AmmoType switch
    {
        AmmoType.Rocket => RocketShooter,
        AmmoType.Fraction => ShotgunShooter,
        AmmoType.Arrow => CrossbowShooter,
        _ => HitscanShooter,
    };

    public void Tick(float dt)
    {
        // The trigger goes first, so the view state and the effect see its changes, such as a new
        // recoil impulse, within the same tick.
        Trigger.Tick(dt);
        CurrentViewState?.Tick(dt);
        FireEffect?.Tick(dt);
    }

    public void Hide()
    {
        // A zero duration, so the view does not carry an aim zoom over to the next item.
        View?.GetCameras()?.TweenFieldOfView(UnequipFieldOfView, 0f);
        CurrentViewState?.OnHide();
        Trigger.Reset();
        if (HandsView != null)
        {
            HandsView.DestroyWeaponObject();
            HandsView.SceneObject.SetActive(false);
        }
        // The effect was found inside the model destroyed above, so the reference is dropped with
        // it.
        FireEffect = null;
        // IdleState is set without Enter, so putting the weapon away starts no idle behaviour;
        // SetItem later replaces it with EntryState.
        CurrentViewState = IdleState;
    }

    public void GoToView(FireWeaponViewState state)
    {
        CurrentViewState?.Exit();
        // Assigned before Enter, so a state that moves on from its own Enter is not overwritten
        // when that call returns.
        CurrentViewState = state;
        state.Enter();
    }

    public bool CanReload()
    {
        // Needs a real ammunition item, an inventory and at least one spare round; only then is
        // the magazine compared with its maximum.
        if (Template?.AmmoItem is not { IsNull: false } ammo || Inventory() is not { } inventory || inventory.CountItem(ammo) <= 0) return false;
        return Trigger.Magazine != Template.MaxAmmo;
    }

    public void FinishReload()
    {
        if (Template?.AmmoItem is not { IsNull: false } ammo || Trigger.Magazine == Template.MaxAmmo || Inventory() is not { } inventory) return;
        // Limited by both the spare rounds and the free space: 10 spare rounds, a maximum of 30
        // and 12 loaded give min(10, 18) = 10.
        var count = Math.Min(inventory.CountItem(ammo), Template.MaxAmmo - Trigger.Magazine);
        if (count <= 0) return;
        Trigger.FinishReload(count);
        // Removes the same count that the trigger was given, so rounds are neither gained nor
        // lost. The check of all conditions is repeated in this method because the inventory can
        // change while the reload runs.
        inventory.RemoveItem(ammo, count);
        (FireEffect as CrossbowItemViewController)?.ShowLoaded(Trigger.Magazine > 0);
    }

    public void PlayAnimation(FireWeaponHandsAnimations animation) => HandsView?.PlayAnimation(animation);

    /// <summary>The recoil fades, and the impulses of the shots since the last tick are added.</summary>
    public void TickRecoil(float dt)
    {
        // Fades before adding, so a new impulse is not reduced in its first tick. With recoil 0.5,
        // speed 2 and dt 0.1 the value falls to 0.3, and an impulse of 0.9 then raises it to the
        // cap of 1.
        Recoil = Math.Max(0f, Recoil - (Template?.RecoilRemoveSpeed ?? 0f) * dt);
        if (Trigger.RecoilImpulse <= 0) return;
        Recoil = Math.Min(1f, Recoil + Trigger.RecoilImpulse);
        // Consumed here, or the same shots would open the crosshair again on the next tick.
        Trigger.RecoilImpulse = 0;
    }

    public void TweenFieldOfView(float fieldOfView, float duration) => View?.GetCameras()?.TweenFieldOfView(fieldOfView, duration);

    public void RestoreFieldOfView() => View?.GetCameras()?.ResetFieldOfView();

    public void TweenHandsPose(Vector3 position, Vector3 rotation, float duration)
    {
        // Earlier tweens are stopped first, because two running at once would both write the
        // hands' transform.
        KillPoseTweens();
        if (HandsView == null) return;
        _poseMove = HandsView.Transform.TweenMoveLocal(position, duration).SetEase(Ease.InOutCubic);
        _poseTurn = HandsView.Transform.TweenRotateLocal(rotation, duration).SetEase(Ease.InOutCubic);
    }

    public void TweenHandsToRest(float duration)
    {
        if (HandsView != null) TweenHandsPose(HandsView.RestPosition, HandsView.RestRotation, duration);
    }

    /// <summary>Ends the aim at once: tweens killed, hands at rest, the cameras' own field of view.</summary>
    public void RestoreRestPose()
    {
        RestoreFieldOfView();
        // The tweens must end before the pose is written, or a running one would move the hands
        // away from rest again.
        KillPoseTweens();
        if (HandsView == null) return;
        HandsView.Transform.LocalPosition = HandsView.RestPosition;
        HandsView.Transform.LocalEulerAngles = HandsView.RestRotation;
    }

    private void KillPoseTweens()
    {
        _poseMove?.Kill();
        _poseTurn?.Kill();
        _poseMove = _poseTurn = null;
    }

    private IInventory? Inventory() => _game.GameplayServices.GetPlayerInventory();
}
