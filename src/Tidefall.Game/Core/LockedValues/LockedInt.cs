namespace Tidefall.Game.Core.LockedValues;

/// <summary>
/// An integer kept in memory only as text shifted by the game's offset, so the plain number is never there to find.
/// Anything stored holds the plain value.
/// </summary>
public sealed class LockedInt
{
    private LockedText _locked;

    /// <summary>The held text (for tests).</summary>
    internal string? Text => _locked.Text;

    public int GetValue() => _locked.Get();

    public void SetValue(int value) => _locked.Set(value);

    /// <summary>A new locked value holding <paramref name="value"/>.</summary>
    public static LockedInt Of(int value)
    {
        var locked = new LockedInt();
        locked.SetValue(value);
        return locked;
    }
}
