using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui.Views;
using Tidefall.Host;

namespace Tidefall.Game.Core.Input;

/// <summary>
/// The on-screen touch control of the player, a widget of the HUD: a finger going down on the left half (above the
/// bottom fifth) becomes a floating move stick, a finger on the right half turns the view. It is the touch receiver
/// while it is shown and drives the input handler of the level's player view; with the mouse playing a touch, a drag
/// on the right half is the desktop's mouse look.
/// </summary>
public sealed class UiScreenJoystick : UiBaseWidgetView, ITouchInputReceiver, IEventBusListener
{
    public const float DpiFactor = 3f;
    public const float MoveRadius = 150f;

    private TrackedTouch? _moveTouch;
    private TrackedTouch? _lookTouch;
    private Vector2 _lastLookPosition;

    public UiJoystickView? UiJoystickView { get; set; }

    /// <summary>Screen pixels of finger travel per unit of look input.</summary>
    public float LookDivisor { get; private set; }

    /// <summary>The look scale of the aiming weapons; 1 when not aiming.</summary>
    public static float LookMultiplier => Engine.Current.State<LookScale>().Multiplier;

    /// <summary>Lowered by the aiming weapons while the player aims.</summary>
    public static void SetLookMultiplier(float multiplier) => Engine.Current.State<LookScale>().Multiplier = multiplier;

    protected override void OnInitialized()
    {
        SetLookMultiplier(1f);
        UpdateLookScale();
        UiJoystickView?.InitWidget(this, null);
        EventBusController.GetInstance().Subscribe(Topic.SettingsEvents, this);
    }

    protected override void OnShown()
    {
        UiJoystickView?.UpdateTouch(null);
        InputManager.GetInstance().GetTouch().SetReceiver(this);
    }

    protected override void OnHide() => InputManager.GetInstance().GetTouch().SetReceiver(null);

    protected override void OnDestroyView()
    {
        EventBusController.GetInstance().Unsubscribe(Topic.SettingsEvents, this);
        if (IsShownFlag) InputManager.GetInstance().GetTouch().SetReceiver(null);
    }

    public void OnEventBusMessage(EventBusMessage message) => UpdateLookScale();

    public void UpdateLookScale()
    {
        var sensitivity = GameSettingsManager.Settings?.ControlSensitivity ?? 0.5f;
        LookDivisor = ScreenSpace.Dpi * DpiFactor / (sensitivity * LookMultiplier);
    }

    public void OnTouchBegan(TrackedTouch touch)
    {
        if (touch.StartObject != null) return;
        var screen = Engine.Input.ScreenSize;
        if (touch.StartPosition.X >= screen.X / 2f)
        {
            _lookTouch = touch;
            _lastLookPosition = touch.StartPosition;
        }
        // The stick shows once the finger drags: a click on the left half (a desktop player's) leaves no stick behind.
        else if (touch.StartPosition.Y > screen.Y / 5f) _moveTouch = touch;
    }

    public void OnTouchMoved(TrackedTouch touch)
    {
        if (ReferenceEquals(touch, _moveTouch))
        {
            SendMove(touch.CurrentPosition - touch.StartPosition);
            if (UiJoystickView is { TouchPosition: null } stick) stick.UpdateTouch(touch.StartPosition);
            UiJoystickView?.UpdateTouch(touch.CurrentPosition);
        }
        if (ReferenceEquals(touch, _lookTouch))
        {
            var step = (touch.CurrentPosition - _lastLookPosition) / LookDivisor;
            PlayerInput()?.OnLookJoystick(step.X, step.Y);
            _lastLookPosition = touch.CurrentPosition;
        }
    }

    public void OnTouchEnded(TrackedTouch touch)
    {
        if (ReferenceEquals(touch, _moveTouch))
        {
            _moveTouch = null;
            SendMove(null);
            UiJoystickView?.UpdateTouch(null);
        }
        if (ReferenceEquals(touch, _lookTouch)) _lookTouch = null;
    }

    /// <summary>Each axis of the offset over the stick radius, clamped on its own; none is a centred stick.</summary>
    private void SendMove(Vector2? offset)
    {
        var move = offset is { } o
            ? new Vector2(Math.Clamp(o.X / MoveRadius, -1f, 1f), Math.Clamp(o.Y / MoveRadius, -1f, 1f))
            : Vector2.Zero;
        PlayerInput()?.OnMoveJoystick(move);
    }

    private static IJoystickInputHandler? PlayerInput() => (LevelManager.Instance?.PlayerView as IPlayerInputProvider)?.JoystickInput;

    // Per game: the aiming weapons of one game never slow the look of another.
    private sealed class LookScale
    {
        public float Multiplier { get; set; } = 1f;
    }
}
