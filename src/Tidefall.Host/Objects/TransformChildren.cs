using System.Collections;

namespace Tidefall.Host.Objects;

/// <summary>
/// A transform's children, read-only. Its own enumerator is a struct, so a foreach over a hierarchy walk (component
/// searches run every frame) allocates nothing.
/// </summary>
public readonly struct TransformChildren : IReadOnlyList<Transform>
{
    private readonly List<Transform> _children;

    internal TransformChildren(List<Transform> children) => _children = children;

    /// <inheritdoc/>
    public int Count => _children.Count;

    /// <inheritdoc/>
    public Transform this[int index] => _children[index];

    /// <summary>The children in order; the list must not change during the walk.</summary>
    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();
}
