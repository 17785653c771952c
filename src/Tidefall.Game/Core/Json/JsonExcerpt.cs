namespace Tidefall.Game.Core.Json;

/// <summary>Short excerpts of file content for messages: a damaged file must never put megabytes into one log line.</summary>
public static class JsonExcerpt
{
    public const int MaxLength = 60;

    /// <summary>The text itself when short, else its start followed by an ellipsis.</summary>
    public static string Of(string? text) => text == null || text.Length <= MaxLength ? text ?? "" : text[..MaxLength] + "…";

    /// <summary>Up to <see cref="MaxLength"/> characters of <paramref name="text"/> around <paramref name="position"/>.</summary>
    public static string Around(string text, long position)
    {
        if (text.Length <= MaxLength) return text;
        var start = (int)Math.Clamp(position - (MaxLength / 2), 0, text.Length - MaxLength);
        return (start > 0 ? "…" : "") + text.Substring(start, MaxLength) + (start + MaxLength < text.Length ? "…" : "");
    }
}
