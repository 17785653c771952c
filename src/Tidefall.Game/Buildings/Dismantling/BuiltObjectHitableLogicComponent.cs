using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Dismantling;

/// <summary>
/// A built object's side of a hit: its own tool takes it down at once, any other item wears its health down by the
/// item's "damage_points".
/// </summary>
public abstract class BuiltObjectHitableLogicComponent : EntityLogicComponent, IHitable
{
    [TemplateField]
    public HitableMaterialType HitableMaterialType { get; private set; }

    [TemplateField]
    public bool NeedShowDamage { get; private set; }

    protected HealthLogicComponent? Health { get; private set; }

    bool IHitable.IsAlive => GetHealth() > 0;

    /// <summary>The item name that dismantles this kind of object.</summary>
    protected abstract string ToolName { get; }

    public void Hit(HitMessage message)
    {
        // The entity goes at the frame's end: a second blow before then must not refund it again.
        if (Entity is null or { Destroyed: true } || GetHealth() <= 0) return;
        if (string.Equals(message.Item.GetName(), ToolName, StringComparison.Ordinal)) Dismantle();
        else Health?.ApplyDamage(message.Item.CommonItemProperties?.DamagePoints ?? 0);
    }

    public HitableMaterialType GetMaterialType() => HitableMaterialType;

    public virtual float GetMaxHealth() => Health?.GetMaxHealth() ?? 0;

    public virtual float GetHealth() => Health?.GetHealth() ?? 0;

    public bool ShowDamage() => NeedShowDamage;

    protected abstract void Dismantle();

    protected override void Restore() => Health = Entity!.GetLogicComponent<HealthLogicComponent>();
}
