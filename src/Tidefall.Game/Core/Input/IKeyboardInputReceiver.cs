using Tidefall.Host.Input;

namespace Tidefall.Game.Core.Input;

/// <summary>Takes the press keys going down and up, the hold keys while held, and the end of each keyboard tick.</summary>
public interface IKeyboardInputReceiver
{
    void OnKeyDown(Key key);

    void OnKeyUp(Key key);

    void OnKeyHeld(Key key);

    void OnEndOfFrame();
}
