using System.Text.RegularExpressions;

namespace Tidefall.Game.Core.Json;

/// <summary>Short excerpts of file content for messages: a damaged file must never put megabytes into one log line.</summary>
public static partial class JsonExcerpt
{
    public const int MaxLength = 60;

    /// <summary>The text itself when short, else its start followed by an ellipsis.</summary>
    public static string Of(string? text) => text == null || text.Length <= MaxLength ? text ?? "" : text[..MaxLength] + "…";

    /// <summary>
    /// A JSON reader's message with the content it quotes cut short: the reader quotes the rest of a broken token,
    /// which in a damaged file can be the whole file.
    /// </summary>
    public static string Message(string message)
    {
        var shortened = QuotedContent().Replace(message, m => "'" + Of(m.Groups[1].Value) + "'");
        return shortened.Length <= 4 * MaxLength ? shortened : shortened[..(4 * MaxLength)] + "…";
    }

    /// <summary>The reader's syntax error as a <see cref="System.Text.Json.JsonException"/> whose message quotes little.</summary>
    public static System.Text.Json.JsonException Shortened(System.Text.Json.JsonException ex) =>
        new(Message(ex.Message), ex.Path, ex.LineNumber, ex.BytePositionInLine, ex);

    [GeneratedRegex("'([^']{61,})'", RegexOptions.Singleline)]
    private static partial Regex QuotedContent();
}
