using Tidefall.Game.Context;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Ui;

namespace Tidefall.Game.Core.Input;

/// <summary>
/// Turns the host's input into events for whoever has control: one controller per device, each with one
/// receiver that the consumer installs while it has control. The mouse plays a touch through the touch emulator,
/// so touch-written controls work with it.
/// </summary>
public sealed class InputManager
{
    public const string SecondInstanceMessage = "Attempt of creating second InputManager";

    private readonly MouseInputController? _mouse;
    private readonly KeyboardInputController? _keyboard;
    private readonly GamepadInputController? _gamepad;
    private readonly TouchInputController? _touch;
    private readonly KeyboardTextInput? _textInput;

    /// <summary>A second manager logs an error, has no controllers and does not become the instance.</summary>
    public InputManager()
    {
        if (Instance != null)
        {
            Log.Error(SecondInstanceMessage);
            return;
        }
        GameContext.Current.Attach(this);
        var input = Engine.Current.Input;
        _mouse = new MouseInputController(input);
        _keyboard = new KeyboardInputController(input);
        _gamepad = new GamepadInputController(input);
        var engine = Engine.Current;
        // A touch remembers the UI widget it began on, so world controls can ignore touches that start on the UI.
        _touch = new TouchInputController(input) { UiRaycast = p => UiSystem.Get(engine).Raycast(ScreenSpace.ToHost(input, p))?.SceneObject };
        _textInput = KeyboardTextInput.GetInstance();
        MouseTouchEmulator = new MouseTouchEmulator(_mouse, _touch);
    }

    public static InputManager? Instance => GameContext.Current.InputIfAny;

    public MouseTouchEmulator? MouseTouchEmulator { get; }

    /// <summary>The instance, made on first use.</summary>
    public static InputManager GetInstance() => Instance ?? new InputManager();

    public static void SetInstance(InputManager? manager) => GameContext.Current.Attach(manager);

    public GamepadInputController GetGamepad() => _gamepad ?? throw NotTheInstance();

    public TouchInputController GetTouch() => _touch ?? throw NotTheInstance();

    public KeyboardInputController GetKeyboard() => _keyboard ?? throw NotTheInstance();

    public MouseInputController GetMouse() => _mouse ?? throw NotTheInstance();

    /// <summary>Gamepad, keyboard, mouse (as touches), touch screen, then text entry.</summary>
    public void Update(float dt)
    {
        if (_gamepad == null) return;
        _gamepad.Tick();
        _keyboard!.Tick();
        _mouse!.Tick();
        _touch!.Tick(dt);
        _textInput!.Tick();
    }

    private static InvalidOperationException NotTheInstance() => new("This InputManager was refused as a second instance and has no controllers.");
}
