using System.Text;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Tests;

/// <summary>
/// Seeded damage to JSON text and to file bytes, for the fuzz tests of the loaders: bit flips, cuts, insertions
/// and deletions, values of the wrong kind, out-of-range numbers, bad escapes and changed keys.
/// </summary>
internal sealed class JsonMutator(int seed)
{
    /// <summary>A value long enough that a message quoting it whole stands out.</summary>
    public static readonly string LongText = new('x', 100_000);

    private static readonly string[] Snippets =
        ["{", "}", "[", "]", ",", ":", "\"", "\\", "null", "-", "1e400", "\\ud800", "\\u12", "\u0000", "\uFEFF", "\"\\ud800\"", "\"" + LongText + "\""];

    private static readonly string[] Values =
    [
        "null", "\"text\"", "\"\"", "0", "-1", "1.5", "1e39", "-1e39", "1e400", "-1e400", "9223372036854775807", "-9223372036854775808",
        "18446744073709551616", "2147483648", "true", "false", "[]", "{}", "[1]", "[1,2]", "[null]", "{\"a\":1}", "\"\\ud800\"",
        "\"" + LongText + "\"", string.Concat(Enumerable.Repeat("[", 300)) + string.Concat(Enumerable.Repeat("]", 300)),
    ];

    private static readonly string[] Numbers =
        ["1e39", "-1e39", "1e400", "-1e400", "9223372036854775807", "-9223372036854775808", "18446744073709551616", "2147483648", "-2147483649", "1.5", "-0.0", "4e-50"];

    private static readonly string[] Escapes = ["\"\\ud800\"", "\"a\\udc00b\"", "\"\\ud83d\\ud83d\"", "\"\\u00\"", "\"\\x\"", "\"tab\there\""];

    private readonly Random _random = new(seed);

    /// <summary>The start of a message, for a failure text that must stay readable.</summary>
    public static string Start(string message) => message[..Math.Min(300, message.Length)];

    /// <summary>True when the message holds the long value whole rather than an excerpt of it.</summary>
    public static bool CopiesLongText(string message) => message.Contains(LongText[..200], StringComparison.Ordinal);

    /// <summary>One damage of the JSON text, with the name of the kind of damage.</summary>
    public (string Kind, string Text) Mutate(string json) => _random.Next(9) switch
    {
        0 => ("bit flip", FlipBit(json)),
        1 => ("cut", json[.._random.Next(json.Length)]),
        2 => ("insertion", json.Insert(_random.Next(json.Length + 1), Pick(Snippets))),
        3 => ("deletion", Delete(json)),
        4 or 5 => ("wrong kind", Replace(json, _ => true, Values)),
        6 => ("out-of-range number", Replace(json, n => n.Kind == JsonNodeKind.Number, Numbers)),
        7 => ("bad escape", Replace(json, n => n.Kind == JsonNodeKind.String, Escapes)),
        _ => ("changed key", ChangeKey(json)),
    };

    /// <summary>One damage of a file's bytes.</summary>
    public (string Kind, byte[] Bytes) MutateBytes(byte[] bytes)
    {
        var copy = bytes.ToArray();
        switch (_random.Next(6))
        {
            case 0:
                copy[_random.Next(copy.Length)] ^= (byte)(1 << _random.Next(8));
                return ("file bit flip", copy);
            case 1:
                return ("file cut", copy[.._random.Next(copy.Length)]);
            case 2:
                return ("file tail", [.. copy, .. RandomBytes(1 + _random.Next(40))]);
            case 3:
                copy[0] = 0;
                return ("file first byte 0", copy);
            case 4:
                var at = _random.Next(copy.Length + 1);
                return ("file insertion", [.. copy[..at], .. RandomBytes(1 + _random.Next(8)), .. copy[at..]]);
            default:
                var start = _random.Next(copy.Length);
                _random.NextBytes(copy.AsSpan(start, Math.Min(copy.Length - start, 1 + _random.Next(32))));
                return ("file overwrite", copy);
        }
    }

    private string Pick(string[] options) => options[_random.Next(options.Length)];

    private byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        _random.NextBytes(bytes);
        return bytes;
    }

    private string FlipBit(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
        return Encoding.UTF8.GetString(bytes);
    }

    private string Delete(string json)
    {
        var start = _random.Next(json.Length);
        return json.Remove(start, Math.Min(json.Length - start, 1 + _random.Next(24)));
    }

    /// <summary>Puts a value of <paramref name="options"/> in place of a random node that <paramref name="where"/> accepts.</summary>
    private string Replace(string json, Func<JsonNode, bool> where, string[] options)
    {
        var root = JsonNode.Parse(json);
        var places = Places(root).Where(p => where(p.Parent[p.Index])).ToList();
        if (places.Count == 0) return json;
        var (parent, index) = places[_random.Next(places.Count)];
        parent.Children[index] = JsonNode.FromBaked(Pick(options));
        return root.Print();
    }

    /// <summary>Renames one key of a random object, or repeats its field.</summary>
    private string ChangeKey(string json)
    {
        var root = JsonNode.Parse(json);
        var objects = Places(root).Where(p => p.Parent[p.Index] is { Kind: JsonNodeKind.Object, Count: > 0 }).ToList();
        if (objects.Count == 0) return json;
        var (parent, index) = objects[_random.Next(objects.Count)];
        var target = parent[index];
        var changed = _random.Next(target.Count);
        var renamed = new JsonNode(JsonNodeKind.Object);
        for (var i = 0; i < target.Count; i++)
        {
            var key = target.Keys[i];
            if (i != changed)
            {
                renamed.AddField(key, target[i]);
                continue;
            }
            switch (_random.Next(3))
            {
                case 0:
                    renamed.AddField(key + "_", target[i]);
                    break;
                case 1:
                    renamed.AddField(key, JsonNode.FromBaked("null"));
                    renamed.AddField(key, target[i]);
                    break;
                default:
                    renamed.AddField(LongText, target[i]);
                    break;
            }
        }
        parent.Children[index] = renamed;
        return root.Print();
    }

    /// <summary>Every (container, index) of the tree, so any node but the root can be replaced.</summary>
    private static List<(JsonNode Parent, int Index)> Places(JsonNode root)
    {
        var places = new List<(JsonNode, int)>();
        var pending = new Stack<JsonNode>([root]);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            if (node.Kind is not (JsonNodeKind.Object or JsonNodeKind.Array)) continue;
            for (var i = 0; i < node.Count; i++)
            {
                places.Add((node, i));
                pending.Push(node[i]);
            }
        }
        return places;
    }
}
