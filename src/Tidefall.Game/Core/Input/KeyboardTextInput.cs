using Tidefall.Game.Context;
using Tidefall.Host;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Core.Input;

/// <summary>
/// One text entry at a time through the on-screen keyboard (typed text on the desktop): each change, then the
/// finished text or a cancel, go to the receiver that opened it.
/// </summary>
public sealed class KeyboardTextInput
{
    public const string SecondReceiverMessage = "KeyboardTextInput already have receiver!";

    private ITextInputReceiver? _receiver;
    private ScreenKeyboard? _keyboard;
    private string _text = "";
    private int _closedFrame = -1;

    internal KeyboardTextInput()
    {
    }

    /// <summary>The current game's text entry.</summary>
    public static KeyboardTextInput GetInstance() => GameContext.Current.TextInput;

    public bool IsOpen => _keyboard != null;

    /// <summary>Open, or closed by its Enter or Esc in this very frame: keys are the text's, not the game's.</summary>
    public bool HasKeyboard => IsOpen || _closedFrame == Engine.Current.Time.FrameCount;

    public void Open(ITextInputReceiver receiver, string text)
    {
        if (_receiver != null)
        {
            Log.Error(SecondReceiverMessage);
            return;
        }
        _receiver = receiver;
        _text = text;
        _keyboard = Engine.Current.Input.ScreenKeyboard;
        _keyboard.Open(text);
    }

    /// <summary>Opens the keyboard again with the text kept so far.</summary>
    public void Reopen()
    {
        if (_keyboard == null) return;
        _keyboard.Open(_text);
    }

    public void Tick()
    {
        if (_keyboard == null) return;
        if (_keyboard.Text != _text)
        {
            _text = _keyboard.Text;
            _receiver?.OnTextChanged(_text);
        }
        if (_keyboard.Cancelled) _receiver?.OnTextCanceled();
        else if (_keyboard.Done) _receiver?.OnTextDone(_text);
        else return;
        _closedFrame = Engine.Current.Time.FrameCount;
        _receiver = null;
        _keyboard = null;
    }
}
