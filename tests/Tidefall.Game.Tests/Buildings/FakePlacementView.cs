using System.Numerics;
using Tidefall.Game.Buildings;
using Tidefall.Host;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Buildings;

/// <summary>
/// Aims like the player's view: a ray from <see cref="Origin"/> along <see cref="Direction"/> through the real physics
/// (triggers hit unless ignored, the ignored layer skipped), or the hits <see cref="Script"/> makes up per viewport point.
/// </summary>
public sealed class FakePlacementView(Engine engine) : IPlacementView
{
    public Vector3 Origin { get; set; }

    public Vector3 Direction { get; set; } = -Vector3.UnitY;

    public Func<Vector3, RaycastHit?>? Script { get; set; }

    public Vector3 CarryPoint { get; set; } = new(0, -50, 0);

    public int Casts { get; private set; }

    /// <summary>Aims from <paramref name="from"/> at <paramref name="target"/>.</summary>
    public void Aim(Vector3 from, Vector3 target)
    {
        Origin = from;
        Direction = Vector3.Normalize(target - from);
    }

    public bool RaycastFromViewport(Vector3 viewportPoint, out RaycastHit hit, float distance, bool ignoreTriggers)
    {
        Casts++;
        hit = default;
        if (Script != null)
        {
            if (Script(viewportPoint) is not { } scripted || scripted.Distance > distance) return false;
            hit = scripted;
            return true;
        }
        var physics = PhysicsWorld.Install(engine);
        return ignoreTriggers
            ? physics.Raycast(Origin, Direction, out hit, distance, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            : physics.Raycast(Origin, Direction, out hit, distance);
    }
}
