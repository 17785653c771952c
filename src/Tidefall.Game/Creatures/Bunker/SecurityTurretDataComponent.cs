using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>A ceiling turret's camera link and rates from its scene and template, and its aim while it runs.</summary>
public sealed class SecurityTurretDataComponent : EntityDataComponent
{
    [TemplateField]
    public SecurityCameraLogicComponent? SecurityCameraLogicComponent { get; set; }

    /// <summary>Seconds between shots.</summary>
    [TemplateField]
    public float AttackSpeed { get; set; } = 1f;

    [TemplateField]
    public float AttackDamage { get; set; } = 10f;

    /// <summary>Degrees a second.</summary>
    [TemplateField]
    public float RotationSpeed { get; set; } = 150f;

    public float AttackCooldown { get; set; }

    public ISecurityTarget? Player { get; set; }

    public bool AttackTarget { get; set; }

    public Vector3 TurretForward { get; set; } = Vector3.UnitZ;

    public float HorizontalRotationAngle { get; set; }

    public float TargetHorizontalRotationAngle { get; set; }

    public float CurrentHorizontalVelocity;

    public float VerticalRotationAngle { get; set; }

    public float TargetVerticalRotationAngle { get; set; }

    public float CurrentVerticalVelocity;
}
