/*
 * Plays the shot sound from OnShot, once per cartridge, so the start and end of firing are silent
 * and OnStop cuts the shot sound.
 */
using Tidefall.Game.Context;

namespace Tidefall.Game.Player.Weapons.Fire.Sounds;

/// <summary>Every cartridge plays its own shot.</summary>
public sealed class SingleFireSoundPlayer(GameContext game) : FireWeaponSoundPlayer(game)
{
    public override void OnFireStart()
    {
    }

    public override void OnFireEnd()
    {
    }

    public override void OnStop() => Stop(Template?.ShotSound);

    public override void OnShot() => Play(Template?.ShotSound, loop: false);
}
