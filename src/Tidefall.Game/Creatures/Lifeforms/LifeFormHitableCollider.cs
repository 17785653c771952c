/*
 * Forwards hits on one body part to the linked creature with the part's multiplier, and answers
 * health queries from that creature; without a linked creature, hits are dropped and health reads
 * as zero.
 */
using Tidefall.Game.Creatures.Hits;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>A body part's collider: hits on it reach its creature, scaled by the part's multiplier.</summary>
public sealed class LifeFormHitableCollider : Component, IHitable
{
    [TemplateField]
    public BasicLifeForm? LinkedLifeForm { get; set; }

    [TemplateField]
    public float PartCoefficient { get; set; } = 1f;

    public void Hit(HitMessage message) => LinkedLifeForm?.TakeHit(message, PartCoefficient);

    public HitableMaterialType GetMaterialType() => HitableMaterialType.Meat;

    public float GetMaxHealth() => LinkedLifeForm?.GetMaxHealth() ?? 0f;

    public float GetHealth() => LinkedLifeForm?.GetHealth() ?? 0f;

    /// <summary>
    /// Needs both of the creature's alive flags; an unlinked collider gives false.
    /// </summary>
    public bool ShowDamage() => LinkedLifeForm is { IsAlive: true } && LinkedLifeForm.IsLifeFormAlive;

    bool IHitable.IsAlive => ShowDamage();
}
