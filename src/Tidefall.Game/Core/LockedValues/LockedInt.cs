namespace Tidefall.Game.Core.LockedValues;

/// <summary>
/// An integer kept in memory only as text shifted by the run's offset, so the plain number is never there to find.
/// Only meaningful within one run: anything stored holds the plain value.
/// </summary>
public sealed class LockedInt
{
    private string? _text;

    /// <summary>The held text (for tests).</summary>
    internal string? Text => _text;

    public int GetValue() => LockedText.Decode(ref _text);

    public void SetValue(int value) => _text = LockedText.Encode(value);

    /// <summary>A new locked value holding <paramref name="value"/>.</summary>
    public static LockedInt Of(int value)
    {
        var locked = new LockedInt();
        locked.SetValue(value);
        return locked;
    }
}
