using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Weapons;

/// <summary>One upgrade level of a fire weapon.</summary>
public sealed class WeaponLevelData(JsonNode node)
{
    public int Level { get; set; } = node.GetInt("level", 0);

    public float AttackTime { get; set; } = node.GetFloat("attack_time", 0);

    public int ShootRange { get; } = node.GetInt("shoot_range", 0);
}
