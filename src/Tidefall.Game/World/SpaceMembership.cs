using Tidefall.Game.Level;
using Tidefall.Game.Level.Space;

namespace Tidefall.Game.World;

/// <summary>How a spawn-zone slot joins the cluster its position lies in.</summary>
public static class SpaceMembership
{
    /// <summary>
    /// Leaves the old cluster for the one at the member's position and follows its state: hidden when it is
    /// inactive, shown when it is active and <paramref name="shown"/> is false. A position on no cluster joins none.
    /// </summary>
    public static void Register(IClusterMember member, SpaceCluster? current, Action<SpaceCluster?> setCluster, bool shown)
    {
        var position = member.GetPosition();
        if (current != null && current.Contains(position)) return;
        current?.RemoveMember(member);
        var cluster = LevelManager.Instance?.GameSpaceManager?.GetClusterAt(position);
        setCluster(cluster);
        if (cluster == null) return;
        cluster.AddMember(member);
        if (!cluster.IsActive) member.OnClusterDeactivated();
        else if (!shown) member.OnClusterActivated();
    }
}
