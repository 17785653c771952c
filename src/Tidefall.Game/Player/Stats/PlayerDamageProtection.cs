namespace Tidefall.Game.Player.Stats;

/// <summary>A damage factor: damage taken is multiplied by (1 − 0.5 × protection). Every new game and load resets it.</summary>
public sealed class PlayerDamageProtection
{
    public float Protection { get; set; }

    public float Apply(float damage) => (1f - 0.5f * Protection) * damage;

    public void Reset() => Protection = 0;
}
