using System.Numerics;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>A ceiling camera's sweep and speeds from its template, and its state, heading and tilt while it runs.</summary>
public sealed class SecurityCameraDataComponent : EntityDataComponent
{
    /// <summary>The full horizontal field of view in degrees.</summary>
    [TemplateField]
    public float ViewAngle { get; set; } = 60f;

    [TemplateField]
    public float FromPatrolAngle { get; set; } = -60f;

    [TemplateField]
    public float ToPatrolAngle { get; set; } = 60f;

    [TemplateField]
    public float PatrolRotationSpeed { get; set; } = 15f;

    [TemplateField]
    public float FollowRotationSpeed { get; set; } = 75f;

    public SecurityCameraState CurrentState { get; set; }

    public ISecurityTarget? Player { get; set; }

    public HealthLogicComponent? HealthLogicComponent { get; set; }

    public float CaptureTargetTimer { get; set; }

    public Vector3 CameraForward { get; set; } = Vector3.UnitZ;

    public float HorizontalRotationAngle { get; set; }

    public float TargetHorizontalRotationAngle { get; set; }

    public float CurrentHorizontalVelocity;

    public float VerticalRotationAngle { get; set; }

    public float TargetVerticalRotationAngle { get; set; }

    public float CurrentVerticalVelocity;
}
