using System.Numerics;
using Tidefall.Game.Core.Helpers;

namespace Tidefall.Game.Level.Space;

/// <summary>One square of the level's grid: its centre, its terrain trees and the members told of its state.</summary>
public sealed class SpaceCluster(IntVector2 center, float size)
{
    private readonly List<IClusterMember> _members = [];

    public bool IsActive { get; private set; }

    /// <summary>World x and z of the centre, whole metres.</summary>
    public IntVector2 Center { get; } = center;

    public float Size { get; } = size;

    public List<ClusterTreeInstance> Trees { get; } = [];

    public IReadOnlyList<IClusterMember> Members => _members;

    /// <summary>Strictly inside on x and z; a point on a border belongs to neither neighbour.</summary>
    public bool Contains(Vector3 position)
    {
        var half = Size * 0.5f;
        return position.X > Center.X - half && position.X < Center.X + half
            && position.Z > Center.Y - half && position.Z < Center.Y + half;
    }

    /// <summary>A member joining an inactive cluster hears nothing until the cluster is activated.</summary>
    public void AddMember(IClusterMember member)
    {
        if (!_members.Contains(member)) _members.Add(member);
    }

    public void RemoveMember(IClusterMember member) => _members.Remove(member);

    public void AddTree(ClusterTreeInstance tree) => Trees.Add(tree);

    public void Activate()
    {
        IsActive = true;
        // Last first, so a member may leave during the call.
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            if (i < _members.Count) _members[i].OnClusterActivated();
        }
    }

    public void Deactivate()
    {
        IsActive = false;
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            if (i < _members.Count) _members[i].OnClusterDeactivated();
        }
    }

    public void Tick(float dt, bool debugMode)
    {
        _ = debugMode;
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            if (i < _members.Count) _members[i].ClusterUpdate(dt);
        }
    }
}
