using Tidefall.Host.Rendering;

namespace Tidefall.Host.Ui;

/// <summary>A widget that shows what a camera drew into an off-screen image (a figure preview, a second view), tinted by its colour.</summary>
public sealed class UiTexture : UiWidget
{
    /// <summary>The image to show; nothing is drawn while it is unset.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>Sizes the widget to the image's pixels.</summary>
    public override void MakePixelPerfect()
    {
        if (Target is { } t) SetDimensions(t.Width, t.Height);
    }

    internal override void Fill(UiGeometry g)
    {
        if (Target is { } target) g.TargetRect(target, g.Tint, LocalRect);
    }
}
