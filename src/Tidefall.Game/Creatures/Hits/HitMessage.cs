using System.Numerics;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Creatures.Hits;

/// <summary>
/// One hit: the attacker's target marker, the weapon or ammunition template whose "damage_points" is the base damage,
/// a multiplier of that damage and, when the sender knows it, the world point of the hit.
/// </summary>
public readonly struct HitMessage(ImTarget? source, ItemBase item, float damageCoeff, Vector3? hitPosition)
{
    public ImTarget? Source { get; } = source;

    public ItemBase Item { get; } = item;

    public float DamageCoeff { get; } = damageCoeff;

    public Vector3? HitPosition { get; } = hitPosition;

    public static HitMessage Create(ImTarget? source, ItemBase item) => new(source, item, 1f, null);

    public static HitMessage CreateWithCoefficient(ImTarget? source, ItemBase item, float damageCoeff) => new(source, item, damageCoeff, null);

    public static HitMessage CreateAtPoint(ImTarget? source, ItemBase item, float damageCoeff, Vector3 hitPosition) =>
        new(source, item, damageCoeff, hitPosition);
}
