using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;

namespace Tidefall.Game.Ui.Effects;

/// <summary>The player camera's screen effects: damage flash, blur, teleport dissolve and the bullet tracer particles.</summary>
public sealed class ScreenEffectsController : Component
{
    public DamageScreenEffectController? DamageEffectController { get; set; }

    public BlurEffectController? BlurEffectController { get; set; }

    public ParticleEmitter? BulletTracer { get; set; }

    public TeleportEffectController? TeleportEffectController { get; set; }

    /// <summary>Readies the blur and the teleport; the player's camera component is not read.</summary>
    public void ResetEffects(object? playerCamera)
    {
        BlurEffectController?.Initialize();
        TeleportEffectController?.Initialize();
    }

    public ParticleEmitter? GetBulletTracer() => BulletTracer;

    public void PlayTeleportIn(float seconds, float delay, Action? completed) => TeleportEffectController?.DissolveIn(seconds, delay, completed);

    public void PlayTeleportOut(float seconds, float delay, Action? completed) => TeleportEffectController?.DissolveOut(seconds, delay, completed);

    public void PlayDamageEffect() => DamageEffectController?.Play();

    public void StopDamageEffect() => DamageEffectController?.Stop();
}
