using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Health;

/// <summary>Makes an entity with health hitable: every hit takes the item's full "damage_points".</summary>
public sealed class HitableLogicComponent : EntityLogicComponent, IHitable
{
    private HealthLogicComponent? _health;

    [TemplateField]
    public HitableMaterialType HitableMaterialType { get; private set; }

    [TemplateField]
    public bool NeedShowDamage { get; private set; }

    bool IHitable.IsAlive => _health?.IsAliveByHealth() ?? false;

    /// <summary>The coefficient, source and point of the message are not used.</summary>
    public void Hit(HitMessage message) => _health?.ApplyDamage(message.Item.CommonItemProperties?.DamagePoints ?? 0);

    public HitableMaterialType GetMaterialType() => HitableMaterialType;

    public float GetMaxHealth() => _health?.GetMaxHealth() ?? 0;

    public float GetHealth() => _health?.GetHealth() ?? 0;

    public bool ShowDamage() => NeedShowDamage;

    protected override void Restore() => _health = Entity!.GetLogicComponent<HealthLogicComponent>();
}
