using System.Numerics;

namespace Tidefall.Host.Navigation;

/// <summary>A planned path: its corners from start to end and its status.</summary>
public sealed class NavMeshPath
{
    /// <summary>The corners from start to end.</summary>
    public Vector3[] Corners { get; internal set; } = [];

    /// <summary>Whether the path reaches its target.</summary>
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Sum of the straight legs between corners.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < Corners.Length; i++) sum += Vector3.Distance(Corners[i - 1], Corners[i]);
            return sum;
        }
    }

    /// <summary>Empties the path.</summary>
    public void Clear()
    {
        Corners = [];
        Status = NavMeshPathStatus.PathInvalid;
    }
}
