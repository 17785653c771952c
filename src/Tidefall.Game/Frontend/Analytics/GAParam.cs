/*
 * Carries one named value to the event log, with the constructor overload deciding which of the
 * three value properties is set. The other two stay null, and readers find the value by testing
 * for that.
 */
using System.Globalization;

namespace Tidefall.Game.Frontend.Analytics;

/// <summary>One event parameter: a name and exactly one value, a text, a 64-bit integer or a double.</summary>
public sealed class GAParam
{
    public GAParam(string name, string value)
    {
        Name = name;
        StringValue = value;
    }

    public GAParam(string name, long value)
    {
        Name = name;
        LongValue = value;
    }

    public GAParam(string name, double value)
    {
        Name = name;
        DoubleValue = value;
    }

    public string Name { get; }

    public string? StringValue { get; }

    public long? LongValue { get; }

    public double? DoubleValue { get; }

    /// <summary>
    /// Tests text, then integer, then double, the order LocalEventLog also uses. The invariant
    /// culture keeps 1.5 from printing as "1,5".
    /// </summary>
    public override string ToString() => StringValue != null
        ? string.Format(CultureInfo.InvariantCulture, "GAParam(name={0}, str_value={1})", Name, StringValue)
        : LongValue is { } l
            ? string.Format(CultureInfo.InvariantCulture, "GAParam(name={0}, long_value={1})", Name, l)
            : string.Format(CultureInfo.InvariantCulture, "GAParam(name={0}, double_value={1})", Name, DoubleValue);
}
