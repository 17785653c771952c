namespace Tidefall.Host.Input;

/// <summary>
/// The desktop stand-in for a phone's on-screen keyboard: opened with a text, it takes typed characters,
/// Backspace removes the last one, Enter finishes and Escape cancels. Fed by <see cref="InputState"/>.
/// </summary>
public sealed class ScreenKeyboard
{
    private readonly System.Text.StringBuilder _text = new();

    /// <summary>True from <see cref="Open"/> until the entry is done or cancelled.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The text as entered so far.</summary>
    public string Text => _text.ToString();

    /// <summary>Set by Enter; stays set until the next <see cref="Open"/>.</summary>
    public bool Done { get; private set; }

    /// <summary>Set by Escape (or <see cref="Cancel"/>); stays set until the next <see cref="Open"/>.</summary>
    public bool Cancelled { get; private set; }

    /// <summary>Opens the keyboard on <paramref name="text"/>.</summary>
    public void Open(string text)
    {
        _text.Clear().Append(text);
        IsOpen = true;
        Done = false;
        Cancelled = false;
    }

    /// <summary>Closes the keyboard as cancelled.</summary>
    public void Cancel()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Cancelled = true;
    }

    internal void Type(string typed)
    {
        if (!IsOpen) return;
        foreach (var c in typed)
        {
            if (!char.IsControl(c)) _text.Append(c);
        }
    }

    internal void OnKeyPressed(Key key)
    {
        if (!IsOpen) return;
        switch (key)
        {
            case Key.Backspace when _text.Length > 0:
                _text.Length--;
                break;
            case Key.Enter:
                IsOpen = false;
                Done = true;
                break;
            case Key.Escape:
                Cancel();
                break;
        }
    }
}
