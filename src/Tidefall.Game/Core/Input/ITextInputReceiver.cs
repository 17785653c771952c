namespace Tidefall.Game.Core.Input;

/// <summary>Takes a text entry: each change, then either the finished text or a cancel.</summary>
public interface ITextInputReceiver
{
    void OnTextChanged(string text);

    void OnTextDone(string text);

    void OnTextCanceled();
}
