/*
 * Reads health figures straight from the health data component, while damage and the kill still go
 * through the base's Health. The base's Hit and alive check call these overrides, so without the
 * data component health reads 0 and hits are ignored.
 */
using Tidefall.Game.Creatures.Health;

namespace Tidefall.Game.Buildings.Dismantling;

/// <summary>A ground-placed object: the crowbar removes it with nothing given back.</summary>
public sealed class GroundplacedHitableLogicComponent : BuiltObjectHitableLogicComponent
{
    private HealthDataComponent? _data;

    protected override string ToolName => DismantlingNames.Crowbar;

    public override float GetMaxHealth() => _data?.MaxHealthPoints ?? 0;

    public override float GetHealth() => _data?.HealthPoints ?? 0;

    protected override void Init() => _data = Entity!.GetDataComponent<HealthDataComponent>();

    protected override void Dismantle() => Health?.Kill();
}
