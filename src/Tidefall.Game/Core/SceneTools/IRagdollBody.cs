using System.Numerics;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>What the ragdoll switch needs of a rigid body among its children.</summary>
internal interface IRagdollBody
{
    bool IsKinematic { get; set; }

    Vector3 Velocity { get; set; }
}
