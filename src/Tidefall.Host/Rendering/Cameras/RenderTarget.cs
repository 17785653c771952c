namespace Tidefall.Host.Rendering.Cameras;

/// <summary>An off-screen image a camera draws into (UI figures, split views); the UI shows it by reference.</summary>
public sealed class RenderTarget
{
    /// <summary>An image of <paramref name="width"/> by <paramref name="height"/> pixels to draw into.</summary>
    public RenderTarget(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A render target needs at least one pixel.");
        Width = width;
        Height = height;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }
}
