using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Creatures.Health;

/// <summary>Applies damage to the entity's health and tells the entity when it was hurt and when it died.</summary>
public sealed class HealthLogicComponent : EntityLogicComponent
{
    public const string DAMAGE_RECEIVED_MESSAGE_NAME = "damage_received";
    public const string ON_DEATH_MESSAGE_NAME = "on_death";

    private HealthDataComponent? _data;

    public float GetMaxHealth() => _data?.MaxHealthPoints ?? 0;

    public float GetHealth() => _data?.HealthPoints ?? 0;

    /// <summary>The health-based "is alive" (the host's <see cref="Tidefall.Host.Objects.Component.IsAlive"/> names the component's own life).</summary>
    public bool IsAliveByHealth() => GetHealth() > 0;

    /// <summary>A dead entity takes nothing; a negative damage heals, and health never goes below 0.</summary>
    public void ApplyDamage(float damage)
    {
        if (_data == null || _data.HealthPoints <= 0) return;
        _data.HealthPoints -= damage;
        RaiseEvent(DAMAGE_RECEIVED_MESSAGE_NAME, damage);
        if (_data.HealthPoints > 0) return;
        _data.HealthPoints = 0;
        RaiseEvent(ON_DEATH_MESSAGE_NAME, damage);
    }

    public void Kill() => ApplyDamage(GetHealth());

    /// <summary>Back to full health without an event.</summary>
    public void RestoreHealth()
    {
        if (_data != null) _data.HealthPoints = _data.MaxHealthPoints;
    }

    protected override void Init() => _data = Entity!.GetDataComponent<HealthDataComponent>();
}
