/*
 * Sorts points by squared distance, which gives the same order as true distance without the square
 * root: from the origin, (3, 0, 0) gives 9 and sorts before (0, 4, 0) with 16.
 */
using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Helpers;

/// <summary>Orders points by their distance to a reference transform, nearest first.</summary>
public sealed class DistanceComparer : IComparer<Vector3>
{
    public DistanceComparer(Transform reference) => Reference = reference;

    public Transform Reference { get; set; }

    public int Compare(Vector3 x, Vector3 y)
    {
        // Read again on each comparison, so the transform must stay still while a sort runs or the
        // order becomes inconsistent.
        var origin = Reference.Position;
        var dx = Vector3.DistanceSquared(x, origin);
        var dy = Vector3.DistanceSquared(y, origin);
        return dx > dy ? 1 : dx < dy ? -1 : 0;
    }
}
