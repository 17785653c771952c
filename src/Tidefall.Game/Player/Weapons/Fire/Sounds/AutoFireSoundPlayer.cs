using Tidefall.Game.Context;

namespace Tidefall.Game.Player.Weapons.Fire.Sounds;

/// <summary>An automatic's shot loops from the press to the release or the empty magazine, then the tail sounds.</summary>
public sealed class AutoFireSoundPlayer(GameContext game) : FireWeaponSoundPlayer(game)
{
    public override void OnFireStart() => Play(Template?.ShotSound, loop: true);

    public override void OnFireEnd()
    {
        Stop(Template?.ShotSound);
        Play(Template?.TailSound, loop: false);
    }

    public override void OnStop() => OnFireEnd();

    public override void OnShot()
    {
    }
}
