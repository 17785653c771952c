using System.Globalization;

namespace Tidefall.Game.Core.LockedValues;

/// <summary>The shared rule of the locked values: the decimal text of value plus the run's offset, wrapping at 32 bits.</summary>
internal static class LockedText
{
    public static string Encode(int value) => unchecked(value + GameUtilitiesManager.RandomInt).ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the value; an empty text stands for 0 and is replaced by the text of 0.</summary>
    public static int Decode(ref string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            text = Encode(0);
            return 0;
        }
        return unchecked(int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) - GameUtilitiesManager.RandomInt);
    }
}
