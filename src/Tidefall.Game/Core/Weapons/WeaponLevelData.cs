/*
 * Reads one upgrade level from its JSON node through static keys, whose declared defaults are 0.
 * Shape must stay above the keys, because static initializers run in textual order. The node
 * serves only the property initializers and is not kept.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Weapons;

/// <summary>One upgrade level of a fire weapon.</summary>
public sealed class WeaponLevelData(JsonNode node)
{
    /// <summary>Each entry of a fire weapon's "upgrade_levels".</summary>
    public static DataBlockShape Shape { get; } = new("upgrade_levels");

    private static readonly DataKey<int> LevelField = Shape.Whole("level", 0);

    private static readonly DataKey<float> AttackTimeField = Shape.Number("attack_time", 0);

    private static readonly DataKey<int> ShootRangeField = Shape.Whole("shoot_range", 0);

    public int Level { get; set; } = LevelField.Read(node);

    public float AttackTime { get; set; } = AttackTimeField.Read(node);

    public int ShootRange { get; } = ShootRangeField.Read(node);
}
