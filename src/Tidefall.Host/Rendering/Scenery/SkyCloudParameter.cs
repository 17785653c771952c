namespace Tidefall.Host.Rendering.Scenery;

/// <summary>Cloud parameters in their declared order (<see cref="Sky.CloudParameters"/>).</summary>
public enum SkyCloudParameter
{
    /// <summary>Cloud features across the sky.</summary>
    Scale,
    /// <summary>Share of the sky covered, 0 to 1 (the cloud amount).</summary>
    Coverage,
    /// <summary>How grey the clouds are, 0 white to 1 dark.</summary>
    Darkness,
    /// <summary>Drift in sky widths per minute.</summary>
    Speed,
    /// <summary>Drift direction in degrees from +Z towards +X.</summary>
    WindDirection,
    /// <summary>Width of the cloud edges, 0 hard to 1 soft.</summary>
    Softness,
    /// <summary>How much of the sky behind a cloud is hidden, 0 to 1.</summary>
    Opacity,
    /// <summary>Light on the clouds (flashes raise it above 1).</summary>
    Brightness,
}
