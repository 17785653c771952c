using System.Numerics;
using Tidefall.Game.Core.Physics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>
/// Switches a character between animation and ragdoll: as a ragdoll its child bodies are physical and the
/// animator is off; otherwise the bodies are kinematic and follow the animation.
/// </summary>
public sealed class RagdollHelper : Component
{
    private readonly List<(Transform Body, Vector3 Position, Quaternion Rotation)> _restPoses = [];
    private readonly List<(SceneObject Part, int Layer)> _partLayers = [];

    public Component? Animator { get; set; }

    public bool IsRagdoll { get; set; }

    public void Initialize(Component animator)
    {
        Animator = animator;
        RememberRestPose();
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
            body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = !physical;
        }
        // Animated parts touch nothing, so that they block no mover; limp, they must lie on the ground.
        foreach (var (part, layer) in _partLayers) part.Layer = physical ? GameLayers.Ragdoll : layer;
        if (physical) return;
        // The animation poses the limbs but not the bodies the physics moved: those stand up again as they were made.
        foreach (var (body, position, rotation) in _restPoses) body.SetLocalPositionAndRotation(position, rotation);
    }

    private void RememberRestPose()
    {
        _restPoses.Clear();
        _partLayers.Clear();
        foreach (var body in GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            _restPoses.Add((body.Transform, body.Transform.LocalPosition, body.Transform.LocalRotation));
            foreach (var collider in body.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                if (collider.IsTrigger || collider.GetComponentInParent<Rigidbody>(includeInactive: true) != body) continue;
                _partLayers.Add((collider.SceneObject, collider.SceneObject.Layer));
            }
        }
    }
}
