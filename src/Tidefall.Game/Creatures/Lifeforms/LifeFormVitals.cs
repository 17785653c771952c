/*
 * Keeps a creature's current health and its calm and alert levels, starting at full health, fully
 * calm and not alert. The setters clamp what they are given, and Reset restores the starting
 * values.
 */
namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>A creature's health and moods; each kept in its range when set.</summary>
public sealed class LifeFormVitals(LifeFormTemplate template)
{
    private float _health = template.PointsHealth;
    private float _calmFactor = 1f;
    private float _alertFactor;

    public float MaxHealth { get; } = template.PointsHealth;

    public float Health
    {
        get => _health;
        // With a maximum of 50, setting 60 stores 50 and setting -5 stores 0.
        set => _health = Math.Clamp(value, 0f, MaxHealth);
    }

    /// <summary>0..1.</summary>
    public float CalmFactor
    {
        get => _calmFactor;
        set => _calmFactor = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0..1.</summary>
    public float AlertFactor
    {
        get => _alertFactor;
        set => _alertFactor = Math.Clamp(value, 0f, 1f);
    }

    public void Reset()
    {
        _health = MaxHealth;
        _calmFactor = 1f;
        _alertFactor = 0f;
    }
}
