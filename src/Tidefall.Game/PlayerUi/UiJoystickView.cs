using System.Numerics;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// The drawn move stick of the screen joystick: a base where the finger went down and a thumb that follows it,
/// at most <see cref="Radius"/> away. Drawn only while a touch drives it.
/// </summary>
public sealed class UiJoystickView : UiBaseWidgetView
{
    public const float Radius = 100f;
    public const float SquaredRadius = Radius * Radius;

    private float _pixelSizeAdjustment = 1f;

    public Transform? ThumbSpriteTransform { get; set; }

    /// <summary>The stick's position in screen pixels from the bottom left; null while hidden.</summary>
    public Vector2? TouchPosition { get; private set; }

    protected override void OnInitialized()
    {
        _pixelSizeAdjustment = DisplayManager.Instance?.GetUiPixelSizeAdjustment() ?? 1f;
        SceneObject.SetActive(false);
    }

    public void UpdateTouch(Vector2? position)
    {
        TouchPosition = position;
        // Shown with the screen joystick that drives it.
        if (ParentView is { IsShownFlag: false }) return;
        if (position is not { } p)
        {
            SceneObject.SetActive(false);
            return;
        }
        var screen = Engine.Input.ScreenSize;
        var x = _pixelSizeAdjustment * (p.X - screen.X / 2f);
        var y = _pixelSizeAdjustment * (p.Y - screen.Y / 2f);
        if (!SceneObject.ActiveSelf)
        {
            Transform.LocalPosition = new Vector3(x, y, 0f);
            if (ThumbSpriteTransform != null) ThumbSpriteTransform.LocalPosition = Vector3.Zero;
            SceneObject.SetActive(true);
            return;
        }
        if (ThumbSpriteTransform == null) return;
        var basePosition = Transform.LocalPosition;
        var offset = new Vector3(x - basePosition.X, y - basePosition.Y, ThumbSpriteTransform.LocalPosition.Z);
        if (offset.LengthSquared() > SquaredRadius) offset = Vector3.Normalize(offset) * Radius;
        ThumbSpriteTransform.LocalPosition = offset;
    }
}
