namespace Tidefall.Game.Creatures.Hits;

/// <summary>
/// Something that takes hits and decides for itself what a hit does. A component implements <see cref="IsAlive"/>
/// explicitly, as the host's component already has an IsAlive of its own.
/// </summary>
public interface IHitable
{
    void Hit(HitMessage message);

    /// <summary>Tells the hitter which sound and effect to use.</summary>
    HitableMaterialType GetMaterialType();

    float GetMaxHealth();

    float GetHealth();

    /// <summary>Whether a hitter reports the remaining health after a hit.</summary>
    bool ShowDamage();

    bool IsAlive { get; }
}
