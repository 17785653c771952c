using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Ui;

/// <summary>
/// The top of a UI tree. Its height in UI units is <see cref="ManualHeight"/> whatever the window's height, so
/// layouts made for 1080 rows scale with the window; its width follows the window's aspect. UI space has its
/// origin at the screen centre and y pointing up.
/// </summary>
public sealed class UiRoot : Component
{
    /// <summary>The UI height layouts are made for.</summary>
    public const int ReferenceHeight = 1080;

    private Vector2 _screen = new(1920, 1080);

    /// <summary>The UI height the screen shows.</summary>
    public int ManualHeight { get; set; } = ReferenceHeight;

    /// <summary>
    /// Keep <see cref="ManualHeight"/> fitted to the window's aspect (<see cref="FittedHeight"/>): from the start
    /// and again whenever the window changes size, so narrow and portrait windows keep the layout's sides.
    /// </summary>
    public bool FitToWindow { get; set; } = true;

    private bool _started;

    /// <summary>Height in UI units (the manual height).</summary>
    public float Height => ManualHeight;

    /// <summary>Width in UI units, from the window's aspect.</summary>
    public float Width => _screen.Y <= 0 ? 0 : _screen.X * ManualHeight / _screen.Y;

    /// <summary>The window size in pixels at the last layout.</summary>
    public Vector2 ScreenSize => _screen;

    /// <summary>UI units per screen pixel (turns pointer deltas into UI movement).</summary>
    public float PixelSizeAdjustment => _screen.Y <= 0 ? 1f : ManualHeight / _screen.Y;

    /// <summary>Screen pixels per UI unit.</summary>
    public float Scale => _screen.Y <= 0 ? 1f : _screen.Y / ManualHeight;

    /// <summary>
    /// The manual height that fits a screen: 1080 when the aspect (in single precision) is above 1.77, else the
    /// ceiling of 1920 divided by the aspect, so that at least 1920 units of width remain visible.
    /// </summary>
    public static int FittedHeight(float screenWidth, float screenHeight)
    {
        if (screenHeight <= 0) return ReferenceHeight;
        var aspect = screenWidth / screenHeight;
        if ((double)aspect > 1.77) return ReferenceHeight;
        return (int)MathF.Ceiling(1920f / aspect);
    }

    /// <summary>Sets <see cref="ManualHeight"/> from the current window size.</summary>
    public void FitToScreen()
    {
        var screen = Engine.Input.ScreenSize;
        ManualHeight = FittedHeight(screen.X, screen.Y);
    }

    /// <summary>A screen pixel position (origin top left) in the root's local UI space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) =>
        new((screen.X - _screen.X / 2f) * PixelSizeAdjustment, (_screen.Y / 2f - screen.Y) * PixelSizeAdjustment);

    /// <summary>The screen pixel (from the top left) of a point in the root's space.</summary>
    public Vector2 LocalToScreen(Vector2 local) =>
        new(_screen.X / 2f + local.X * Scale, _screen.Y / 2f - local.Y * Scale);

    /// <summary>A screen pixel position in world space (on the root's plane).</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => Transform.TransformPoint(new Vector3(ScreenToLocal(screen), 0));

    /// <summary>The screen pixel (from the top left) of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return LocalToScreen(new Vector2(local.X, local.Y));
    }

    internal void UpdateScreen(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return;
        if (FitToWindow && _started && screen != _screen) ManualHeight = FittedHeight(screen.X, screen.Y);
        _screen = screen;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        UpdateScreen(Engine.Input.ScreenSize);
        UiSystem.Get(Engine).AddRoot(this);
    }

    /// <inheritdoc/>
    protected internal override void OnStarted()
    {
        _started = true;
        if (FitToWindow) FitToScreen();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => UiSystem.Get(Engine).RemoveRoot(this);
}
