using Tidefall.Host.Input;

namespace Tidefall.Game.Core.Input;

/// <summary>The keyboard receiver installed when a consumer lets go: it ignores everything.</summary>
public sealed class NullKeyboardReceiver : IKeyboardInputReceiver
{
    public void OnKeyDown(Key key)
    {
    }

    public void OnKeyUp(Key key)
    {
    }

    public void OnKeyHeld(Key key)
    {
    }

    public void OnEndOfFrame()
    {
    }
}
