/*
 * Holds the magazine count and runs the state machine that decides when a cartridge leaves. Setup
 * enters the entry state, which moves on to empty or ready; a press takes ready to shot, Tick
 * fires the cartridge there, and the after-shot state chooses what follows. The states are built
 * once and share this object's Magazine, Template and IsTriggerPressed. Before Setup, CurrentState
 * is null, so a press is only recorded and a tick does nothing.
 */
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.WeaponEffects;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Weapons.Fire.Shooters;
using Tidefall.Game.Player.Weapons.Fire.Sounds;

namespace Tidefall.Game.Player.Weapons.Fire.Triggers;

/// <summary>The magazine and the timing of shots: when a cartridge leaves, what a held button does, when it is empty.</summary>
public sealed class FireWeaponTrigger
{
    private readonly Action _onCartridge;

    /// <param name="onCartridge">Called after each cartridge left, for the wear of the weapon.</param>
    public FireWeaponTrigger(Action onCartridge)
    {
        _onCartridge = onCartridge;
        EntryState = new FireWeaponTriggerEntryState(this);
        ReadyState = new FireWeaponTriggerReadyState(this);
        EmptyState = new FireWeaponTriggerEmptyState(this);
        ShotState = new FireWeaponTriggerShotState(this);
        AfterShotState = new FireWeaponTriggerAfterShotState(this);
    }

    public bool IsTriggerPressed { get; set; }

    public bool IsReloading { get; private set; }

    public ItemHolder Holder { get; private set; } = ItemHolder.NullHolder;

    public FireWeaponTemplate? Template { get; private set; }

    public FireWeaponTriggerState EntryState { get; }

    public FireWeaponTriggerState ReadyState { get; }

    public FireWeaponTriggerState EmptyState { get; }

    public FireWeaponTriggerState ShotState { get; }

    public FireWeaponTriggerState AfterShotState { get; }

    public FireWeaponTriggerState? CurrentState { get; private set; }

    public IFireWeaponShooter? Shooter { get; private set; }

    public IFireWeaponSoundPlayer? SoundPlayer { get; private set; }

    public IWeaponFireEffect? FireEffect { get; private set; }

    public float RecoilImpulse { get; set; }

    /// <summary>
    /// Reads and writes the ammo of the held item itself, so the count stays with the holder when
    /// Setup switches to another.
    /// </summary>
    public int Magazine
    {
        get => Holder.FireWeaponProperty.Ammo;
        private set => Holder.FireWeaponProperty.Ammo = value;
    }

    public void Setup(ItemHolder holder, IFireWeaponShooter? shooter, IFireWeaponSoundPlayer? soundPlayer, IWeaponFireEffect? fireEffect)
    {
        Holder = holder;
        Template = holder.GetItem().FireWeaponLinkProperties?.GetFireWeaponTemplate();
        Shooter = shooter;
        SoundPlayer = soundPlayer;
        FireEffect = fireEffect;
        CurrentState = EntryState;
        CurrentState.Enter();
    }

    /// <summary>
    /// Enter may call GoTo again, so the machine can already be further on when this returns.
    /// </summary>
    public void GoTo(FireWeaponTriggerState state)
    {
        CurrentState?.Exit();
        CurrentState = state;
        state.Enter();
    }

    public void PressTrigger()
    {
        IsTriggerPressed = true;
        CurrentState?.OnPull();
    }

    public void StartReload()
    {
        IsReloading = true;
        SoundPlayer?.OnReloadStart();
        FireEffect?.PlayReload();
    }

    public void AlignEffect() => FireEffect?.PlaceTracer();

    public void FinishReload(int count)
    {
        IsReloading = false;
        // Added before OnReloaded because the empty state tests the count: 0 plus 5 moves it to
        // ready, 0 plus 0 leaves it empty.
        Magazine += count;
        CurrentState?.OnReloaded();
        SoundPlayer?.OnReloaded();
    }

    public void Tick(float dt) => CurrentState?.Tick(dt);

    public void Reset()
    {
        IsTriggerPressed = false;
        // Outside a shot the state is kept, so an empty weapon stays empty and no stop sound is
        // requested.
        if (CurrentState != ShotState && CurrentState != AfterShotState) return;
        GoTo(ReadyState);
        SoundPlayer?.OnStop();
    }

    public void Stop()
    {
        Reset();
        if (IsReloading) SoundPlayer?.OnReloadStop();
    }

    public void FireCartridge()
    {
        Magazine -= 1;
        Shooter?.Shoot();
        SoundPlayer?.OnShot();
        FireEffect?.PlayShot();
        // Capped at 1: an impulse of 0.9 plus a recoil of 0.3 gives 1, not 1.2.
        RecoilImpulse = Math.Min(1f, RecoilImpulse + (Template?.RecoilOnShot ?? 0f));
        // Called last, since it may reset this machine; the shot state compares CurrentState
        // afterwards for that reason.
        _onCartridge();
    }
}
