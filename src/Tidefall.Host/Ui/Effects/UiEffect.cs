namespace Tidefall.Host.Ui.Effects;

/// <summary>
/// The effects a UI widget's <see cref="Rendering.Materials.Material.Shader"/> can name, with the floats each reads. Widgets
/// without a material, and effect widgets that are disabled or transparent, cost the drawer nothing.
/// </summary>
public static class UiEffect
{
    /// <summary>
    /// Shows the frame drawn so far under the widget, blurred by <see cref="BlurSizeParameter"/> (0, sharp, to 10,
    /// strongest) and blended by the widget's colour and alpha; the widget's own texture is not read.
    /// </summary>
    public const string Blur = "blur";

    /// <summary>
    /// Draws the widget's texture and colour eaten away by noise as <see cref="Rendering.Materials.Material.DissolveParameter"/>
    /// rises: at 0 or below nothing is gone, at 1 everything; the edge of the remaining part glows.
    /// </summary>
    public const string Dissolve = "dissolve";

    /// <summary>The material parameter of the blur size.</summary>
    public const string BlurSizeParameter = "_blurSizeXY";

    /// <summary>The largest blur size.</summary>
    public const float MaxBlurSize = 10f;
}
