using System.Runtime.InteropServices;
using System.Text.Json;

namespace Tidefall.Game.Core.Json;

public sealed partial class JsonNode
{
    /// <summary>
    /// Working state of one parse. Children gather on shared stacks and move into lists of their exact size once
    /// their container closes; keys repeat thousands of times in a save, so each distinct key is made once.
    /// </summary>
    private sealed class ParseScratch
    {
        private const int MaxCachedKeyLength = 64;
        private const int MaxCachedKeys = 4096;

        private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);
        private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _keyLookup;

        public ParseScratch() => _keyLookup = _keys.GetAlternateLookup<ReadOnlySpan<char>>();

        public List<JsonNode> Nodes { get; } = new(64);

        public List<string> Keys { get; } = new(64);

        public string GetKey(ref Utf8JsonReader reader)
        {
            if (reader.ValueSpan.Length > MaxCachedKeyLength) return reader.GetString()!;
            Span<char> chars = stackalloc char[MaxCachedKeyLength];
            var key = chars[..reader.CopyString(chars)];
            if (_keyLookup.TryGetValue(key, out var known)) return known;
            var text = key.ToString();
            if (_keys.Count < MaxCachedKeys) _keys.Add(text, text);
            return text;
        }

        /// <summary>Moves the items from <paramref name="start"/> on into a new list of their exact count.</summary>
        public static List<T> TakeFrom<T>(List<T> stack, int start)
        {
            var count = stack.Count - start;
            var list = new List<T>(count);
            CollectionsMarshal.SetCount(list, count);
            CollectionsMarshal.AsSpan(stack).Slice(start, count).CopyTo(CollectionsMarshal.AsSpan(list));
            CollectionsMarshal.SetCount(stack, start);
            return list;
        }
    }
}
