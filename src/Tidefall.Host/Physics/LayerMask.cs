namespace Tidefall.Host.Physics;

/// <summary>Layer mask helpers; a mask has bit n set for layer n.</summary>
public static class LayerMask
{
    /// <summary>A mask of every layer.</summary>
    public const int Everything = -1;

    /// <summary>Every layer but "ignore raycast" (layer 2): the mask written as -5.</summary>
    public const int DefaultRaycastLayers = ~(1 << Objects.SceneObject.IgnoreRaycastLayer);

    /// <summary>The mask of the given layers.</summary>
    public static int GetMask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    /// <summary>Whether <paramref name="mask"/> holds <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
