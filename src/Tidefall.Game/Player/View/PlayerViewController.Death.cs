namespace Tidefall.Game.Player.View;

public sealed partial class PlayerViewController
{
    private bool IsPlayerAlive() => true;

    public void TakeDamage(float amount)
    {
        Sound?.Play(PlayerSoundType.Hurt);
        if (IsPlayerAlive()) ShowDamageFlash();
    }

    public void ShowDamageFlash() => Ui?.PlayDamageFlash();

    public void OnDeath()
    {
    }

    public void OnRespawn()
    {
    }

    /// <summary>After the death camera: respawn here with the after-death dialog, or travel to the after-death scene.</summary>
    public void ContinueAfterDeath()
    {
    }
}
