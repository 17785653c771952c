using System.Numerics;
using Tidefall.Game.Entities.Targets;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Player.View;

public sealed partial class PlayerViewController
{
    private static readonly Vector3 ViewportCentre = new(0.5f, 0.5f, 0f);
    private readonly List<Collider> _overlaps = [];
    private readonly Collider[] _ownColliderOnly = new Collider[1];

    /// <summary>The core cast, passing through the player's own collider.</summary>
    public bool RaycastIgnoringSelf(Ray ray, out RaycastHit hit, float distance, bool ignoreTriggers)
    {
        // Switching the collider off for the cast would end and begin its trigger pairs (the sea, zones) every frame.
        var collider = OwnCollider;
        if (collider != null) _ownColliderOnly[0] = collider;
        var ignore = collider != null ? _ownColliderOnly : null;
        var physics = PhysicsWorld.Install(Engine);
        return ignoreTriggers
            ? physics.Raycast(ray.Origin, ray.Direction, out hit, distance, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, ignore)
            : physics.Raycast(ray.Origin, ray.Direction, out hit, distance, ignore: ignore);
    }

    public bool RaycastFromCenter(out RaycastHit hit, float distance, bool ignoreTriggers) =>
        RaycastFromViewport(ViewportCentre, out hit, distance, ignoreTriggers);

    public bool RaycastFromViewport(Vector3 viewportPoint, out RaycastHit hit, float distance, bool ignoreTriggers)
    {
        hit = default;
        return GetViewportRay(viewportPoint, out var ray) && RaycastIgnoringSelf(ray, out hit, distance, ignoreTriggers);
    }

    public bool RaycastAlong(Ray ray, out RaycastHit hit, float distance, bool ignoreTriggers)
    {
        hit = default;
        return Cameras?.IsShown() == true && RaycastIgnoringSelf(ray, out hit, distance, ignoreTriggers);
    }

    /// <summary>The main camera's ray through a viewport point (0 to 1 from the bottom left); none while the cameras are hidden.</summary>
    public bool GetViewportRay(Vector3 viewportPoint, out Ray ray)
    {
        ray = default;
        if (Cameras is not { } cameras || !cameras.IsShown() || cameras.PlayerCamera is not { } camera) return false;
        var size = Engine.Input.ScreenSize;
        var screen = new Vector2(viewportPoint.X * size.X, (1f - viewportPoint.Y) * size.Y);
        ray = new Ray(camera.Transform.Position, camera.ScreenPointToDirection(screen, size));
        return true;
    }

    /// <summary>No live hostile target in the column of height <paramref name="r"/> above the player.</summary>
    public bool IsSpaceFree(float r)
    {
        var physics = PhysicsWorld.Install(Engine);
        var radius = r / 2f;
        _overlaps.Clear();
        // The swept sphere as overlapping spheres a quarter of the way apart.
        for (var k = 0; k <= 4; k++)
            physics.OverlapSphere(Transform.Position + Vector3.UnitY * (r * k / 4f), radius, _overlaps, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        foreach (var collider in _overlaps)
        {
            if (collider.GetComponent<ImTarget>() is { IsHostile: true }) return false;
        }
        return true;
    }
}
