using System.Globalization;
using System.Text;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Ui.Fonts;

/// <summary>
/// The label colour markup: "[rrggbb]" starts a colour, "[-]" returns to the previous one, and "[[]" is a literal
/// '[' (what <see cref="Escape"/> writes, so typed text can never start a colour). Other bracketed text is shown.
/// </summary>
public static class TextMarkup
{
    /// <summary>One visible character and its colour.</summary>
    public readonly record struct Character(int Codepoint, Color Color);

    /// <summary>Makes <paramref name="text"/> show as typed, whatever brackets it holds.</summary>
    public static string Escape(string text) => text.Replace("[", "[[]", StringComparison.Ordinal);

    /// <summary>The visible text without colour codes.</summary>
    public static string Strip(string text)
    {
        var chars = new List<Character>();
        Parse(text, Color.White, chars);
        var sb = new StringBuilder(chars.Count);
        foreach (var c in chars) sb.Append(char.ConvertFromUtf32(c.Codepoint));
        return sb.ToString();
    }

    /// <summary>Appends the visible characters of <paramref name="text"/> to <paramref name="output"/>.</summary>
    public static void Parse(string text, Color baseColor, List<Character> output)
    {
        var stack = new List<Color> { baseColor };
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[')
            {
                if (string.CompareOrdinal(text, i, "[[]", 0, 3) == 0)
                {
                    output.Add(new Character('[', stack[^1]));
                    i += 3;
                    continue;
                }
                if (string.CompareOrdinal(text, i, "[-]", 0, 3) == 0)
                {
                    if (stack.Count > 1) stack.RemoveAt(stack.Count - 1);
                    i += 3;
                    continue;
                }
                if (i + 7 < text.Length && text[i + 7] == ']' && TryHex(text.AsSpan(i + 1, 6), out var rgb))
                {
                    stack.Add(rgb with { A = baseColor.A });
                    i += 8;
                    continue;
                }
            }
            // A lone surrogate decodes as the replacement character instead of throwing.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            output.Add(new Character(rune.Value, stack[^1]));
            i += Math.Max(1, used);
        }
    }

    private static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = Color.White;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        color = Color.FromRgba32((v << 8) | 0xFF);
        return true;
    }
}
