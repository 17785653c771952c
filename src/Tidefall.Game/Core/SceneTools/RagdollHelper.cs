using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>
/// Switches a character between animation and ragdoll: as a ragdoll its child bodies are physical and the
/// animator is off; otherwise the bodies are kinematic and follow the animation.
/// </summary>
public sealed class RagdollHelper : Component
{
    public Component? Animator { get; set; }

    public bool IsRagdoll { get; set; }

    public void Initialize(Component animator)
    {
        Animator = animator;
        SetBodiesPhysical(false);
    }

    public void SetRagdoll(bool on)
    {
        if (on) EnableRagdoll();
        else DisableRagdoll();
    }

    public void EnableRagdoll()
    {
        if (IsRagdoll) return;
        SetBodiesPhysical(true);
        if (Animator != null) Animator.Enabled = false;
        IsRagdoll = true;
    }

    public void DisableRagdoll()
    {
        if (!IsRagdoll) return;
        SetBodiesPhysical(false);
        if (Animator != null) Animator.Enabled = true;
        IsRagdoll = false;
    }

    public void SetBodiesPhysical(bool physical)
    {
        foreach (var body in GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            // Zero first: a kinematic body no longer takes a velocity.
            body.Velocity = Vector3.Zero;
            body.IsKinematic = !physical;
        }
    }
}
