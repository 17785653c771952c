namespace Tidefall.Host.Navigation;

/// <summary>How far a path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path reaches the target.</summary>
    PathComplete,

    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    PathPartial,

    /// <summary>No path: the start is not on a navigation mesh.</summary>
    PathInvalid,
}
