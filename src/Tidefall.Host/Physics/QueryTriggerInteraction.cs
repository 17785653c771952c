namespace Tidefall.Host.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="PhysicsWorld.QueriesHitTriggers"/>.</summary>
    UseGlobal,
    /// <summary>Queries pass through triggers.</summary>
    Ignore,
    /// <summary>Queries hit triggers.</summary>
    Collide,
}
