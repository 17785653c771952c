namespace Tidefall.Game.Core.Json;

/// <summary>Date-times kept in saves as their 64-bit binary value (<see cref="DateTime.ToBinary"/>).</summary>
public static class StoredDate
{
    /// <summary>The date of a binary value; false for a value with ticks out of range, which only damage makes.</summary>
    public static bool TryFromBinary(long value, out DateTime date)
    {
        try
        {
            date = DateTime.FromBinary(value);
            return true;
        }
        catch (ArgumentException)
        {
            date = default;
            return false;
        }
    }

    /// <summary>
    /// The date at <paramref name="key"/> as it was stored, null when the key has no value. A value that is not an
    /// integer or not a date throws <see cref="FormatException"/> naming the key.
    /// </summary>
    public static DateTime? Read(JsonNode node, string key)
    {
        if (!node.HasValue(key)) return null;
        var field = node.FindField(key)!;
        if (field.Kind != JsonNodeKind.Number || !field.IsInteger || !TryFromBinary(field.LongValue, out var date))
            throw new FormatException($"{key}: not a stored date");
        return date;
    }

    /// <summary>As <see cref="Read"/>, as a UTC date.</summary>
    public static DateTime? ReadUtc(JsonNode node, string key)
    {
        if (Read(node, key) is not { } date) return null;
        return date.Kind switch
        {
            DateTimeKind.Local => date.ToUniversalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(date, DateTimeKind.Utc),
            _ => date,
        };
    }
}
