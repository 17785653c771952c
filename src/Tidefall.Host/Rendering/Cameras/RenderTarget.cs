namespace Tidefall.Host.Rendering.Cameras;

/// <summary>An off-screen image a camera draws into (UI figures, split views); the UI shows it by reference.</summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A render target needs at least one pixel.");
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }
}
