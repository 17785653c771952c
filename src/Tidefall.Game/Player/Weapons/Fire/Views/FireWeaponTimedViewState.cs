namespace Tidefall.Game.Player.Weapons.Fire.Views;

/// <summary>A view state that lasts a fixed time and then hands over.</summary>
public abstract class FireWeaponTimedViewState(FireWeaponController controller, float duration) : FireWeaponViewState(controller)
{
    private float _elapsed;

    public float Duration { get; } = duration;

    public override void Enter() => _elapsed = 0;

    public override void Tick(float dt)
    {
        _elapsed += dt;
        if (_elapsed >= Duration) OnElapsed();
    }

    protected abstract void OnElapsed();
}
