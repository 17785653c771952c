using Tidefall.Game.Context;
using Tidefall.Game.Core.Weapons;

namespace Tidefall.Game.Player.Weapons.Fire.Sounds;

/// <summary>What both sound players share: the empty click and the reload, on the game-effect channel.</summary>
public abstract class FireWeaponSoundPlayer(GameContext game) : IFireWeaponSoundPlayer
{
    protected FireWeaponTemplate? Template { get; private set; }

    public void Init(FireWeaponTemplate template) => Template = template;

    public abstract void OnFireStart();

    public abstract void OnFireEnd();

    public abstract void OnStop();

    public abstract void OnShot();

    public void OnEmptyClick() => Play(Template?.EmptySound, loop: false);

    // The shared source fades a reload already playing in rather than starting a second one.
    public void OnReloadStart()
    {
        if (!string.IsNullOrEmpty(Template?.ReloadSound)) game.SoundIfAny?.PlayGameFx(Template.ReloadSound, 0f, 1f, false);
    }

    public void OnReloaded() => Play(Template?.EmptySound, loop: false);

    public void OnReloadStop() => Stop(Template?.ReloadSound);

    protected void Play(string? name, bool loop)
    {
        if (!string.IsNullOrEmpty(name)) game.SoundIfAny?.PlayGameFxNewSource(name, 0f, 1f, loop);
    }

    protected void Stop(string? name)
    {
        if (!string.IsNullOrEmpty(name)) game.SoundIfAny?.StopGameFx(name, 0f);
    }
}
