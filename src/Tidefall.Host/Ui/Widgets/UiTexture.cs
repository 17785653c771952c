using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Host.Ui.Widgets;

/// <summary>
/// A widget that shows what a camera drew into an off-screen image (a figure preview, a second view), tinted by its
/// colour. Without an image but with a <see cref="UiWidget.Material"/> it is a plain rectangle the material's effect
/// fills (a full-screen blur or dissolve).
/// </summary>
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
        else if (Material != null) g.PlainRect(g.Tint, LocalRect);
    }
}
