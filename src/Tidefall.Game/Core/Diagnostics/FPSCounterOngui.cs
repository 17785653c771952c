using System.Globalization;
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>
/// A smoothed frame-time counter drawn at the top left of the screen: white text in a label as wide as the screen
/// and <see cref="LabelHeight"/> pixels high, on a UI root of its own so it shows over any screen.
/// </summary>
public sealed class FPSCounterOngui : Component, IFrameUpdate
{
    private const float Smoothing = 0.1f;
    private const int OverlayDepth = 10000;

    private UiRoot? _root;

    /// <summary>Smoothed unscaled frame time in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>For example "20.0 ms (50 fps)".</summary>
    public string Text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)",
        DeltaTime * 1000f, DeltaTime > 0f ? 1f / DeltaTime : 0f);

    /// <summary>The label that shows <see cref="Text"/>.</summary>
    public UiLabel? Label { get; private set; }

    /// <summary>Label height and font size in pixels for a screen of that height.</summary>
    public static int LabelHeight(int screenHeight) => screenHeight * 2 / 100;

    public void OnFrame()
    {
        DeltaTime += (Engine.Time.UnscaledDeltaTime - DeltaTime) * Smoothing;
        if (_root == null || Label == null) return;
        // The root scales UI units to the window, so the pixel height is turned into units first.
        var screen = Engine.Input.ScreenSize;
        var height = Math.Max(1, (int)(LabelHeight((int)screen.Y) * _root.PixelSizeAdjustment));
        Label.Transform.LocalPosition = new Vector3(-_root.Width / 2f, _root.Height / 2f, 0f);
        Label.SetDimensions((int)_root.Width, height);
        Label.FontSize = height;
        Label.Text = Text;
    }

    protected override void OnCreated()
    {
        var rootObject = new SceneObject(Engine, "FPSCounterRoot");
        rootObject.Transform.SetParent(Transform, keepWorldPose: false);
        _root = rootObject.AddComponent<UiRoot>();
        var labelObject = new SceneObject(Engine, "FPSCounterLabel");
        labelObject.Transform.SetParent(rootObject.Transform, keepWorldPose: false);
        Label = labelObject.AddComponent<UiLabel>();
        Label.Pivot = UiPivot.TopLeft;
        Label.Alignment = UiTextAlignment.Left;
        Label.Overflow = UiLabelOverflow.ClampContent;
        Label.Color = Tidefall.Host.Mathematics.Color.White;
        Label.Depth = OverlayDepth;
    }
}
