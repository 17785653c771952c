using System.Globalization;

namespace Tidefall.Game.Core.LockedValues;

/// <summary>
/// The shared rule of the locked values: the decimal text of value plus the game's offset, wrapping at 32 bits. A
/// value keeps the offset it was locked with, so one locked in one game (a catalogue entry shared between games)
/// reads back the same in another.
/// </summary>
internal struct LockedText
{
    private string? _text;
    private int _offset;

    public readonly string? Text => _text;

    public void Set(int value)
    {
        _offset = GameUtilitiesManager.RandomInt;
        _text = unchecked(value + _offset).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reads the value; an empty text stands for 0 and is replaced by the text of 0.</summary>
    public int Get()
    {
        if (string.IsNullOrEmpty(_text))
        {
            Set(0);
            return 0;
        }
        return unchecked(int.Parse(_text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) - _offset);
    }
}
