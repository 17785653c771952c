/*
 * Times one draw by adding up frame times, fires once when the release time is reached, and at the
 * end of the cycle either restarts itself or returns to idle.
 */
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Bow;

/// <summary>One draw: the arrow leaves at the release moment, and a held button with arrows left draws again.</summary>
public sealed class BowShotState(BowController controller) : BowState(controller)
{
    private bool _shotDone;
    private float _cycle;
    private float _release;
    private float _elapsed;

    public override void Enter()
    {
        _shotDone = false;
        _cycle = Controller.Properties.AttackTime;
        _release = Controller.Properties.HitEventTime;
        _elapsed = 0;
        Controller.PlayAnimation(BowHandsAnimations.Attack);
    }

    public override void Tick(float dt)
    {
        _elapsed += dt;
        // Tested before the cycle end, so one long frame that passes both times still shoots. With
        // release 0.4, cycle 1 and ticks of 0.25, the shot comes at 0.5 and the end at 1.
        if (!_shotDone && _elapsed >= _release)
        {
            _shotDone = true;
            Controller.StartShot();
        }
        if (_elapsed < _cycle) return;
        Controller.GoTo(Controller.IsDrawHeld && Controller.HasArrow() ? this : Controller.IdleState);
    }
}
