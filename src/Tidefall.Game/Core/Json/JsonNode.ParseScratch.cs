using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Tidefall.Game.Core.Json;

public sealed partial class JsonNode
{
    /// <summary>
    /// Working state of one parse. Children gather on shared stacks and move into arrays of their exact size once
    /// their container closes. Keys and short values repeat thousands of times in a save, so each distinct one is
    /// made once. The slot stack is rented, so a long list (a save's entities) does not grow a large array each parse.
    /// </summary>
    private sealed class ParseScratch : IDisposable
    {
        private const int MaxShapes = 1024;

        private readonly StringCache _keys = new(maxLength: 64, maxCount: 4096);
        private readonly StringCache _values = new(maxLength: 32, maxCount: 1024);
        private readonly Dictionary<int, List<string>> _shapes = [];

        private Slot[] _slots = ArrayPool<Slot>.Shared.Rent(256);

        public int SlotCount { get; private set; }

        public List<string> Keys { get; } = new(64);

        public void PushSlot(Slot slot)
        {
            if (SlotCount == _slots.Length)
            {
                var bigger = ArrayPool<Slot>.Shared.Rent(_slots.Length * 2);
                _slots.AsSpan(0, SlotCount).CopyTo(bigger);
                ArrayPool<Slot>.Shared.Return(_slots, clearArray: true);
                _slots = bigger;
            }
            _slots[SlotCount++] = slot;
        }

        // Cleared on return: the slots hold the parsed strings and nodes.
        public void Dispose() => ArrayPool<Slot>.Shared.Return(_slots, clearArray: true);

        public string GetKey(ref Utf8JsonReader reader) => _keys.Get(ref reader);

        public string GetText(ref Utf8JsonReader reader) => _values.Get(ref reader);

        /// <summary>
        /// Takes the keys from <paramref name="start"/> on as a list shared with the earlier objects of the same keys;
        /// keys come from the cache, so the same keys are the same strings.
        /// </summary>
        public List<string> TakeKeys(int start)
        {
            var keys = CollectionsMarshal.AsSpan(Keys)[start..];
            var hash = new HashCode();
            foreach (var key in keys) hash.Add(RuntimeHelpers.GetHashCode(key));
            var shape = hash.ToHashCode();
            if (_shapes.TryGetValue(shape, out var known) && SameStrings(CollectionsMarshal.AsSpan(known), keys))
            {
                CollectionsMarshal.SetCount(Keys, start);
                return known;
            }
            var list = TakeFrom(Keys, start);
            if (_shapes.Count < MaxShapes) _shapes[shape] = list;
            return list;
        }

        private static bool SameStrings(ReadOnlySpan<string> a, ReadOnlySpan<string> b)
        {
            if (a.Length != b.Length) return false;
            for (var i = 0; i < a.Length; i++)
            {
                if (!ReferenceEquals(a[i], b[i])) return false;
            }
            return true;
        }

        /// <summary>Moves the slots from <paramref name="start"/> on into a new array of their exact count.</summary>
        public Slot[] TakeSlots(int start)
        {
            var slots = _slots.AsSpan(start, SlotCount - start).ToArray();
            SlotCount = start;
            return slots;
        }

        /// <summary>Moves the items from <paramref name="start"/> on into a new list of their exact count.</summary>
        private static List<T> TakeFrom<T>(List<T> stack, int start)
        {
            var count = stack.Count - start;
            var list = new List<T>(count);
            CollectionsMarshal.SetCount(list, count);
            CollectionsMarshal.AsSpan(stack).Slice(start, count).CopyTo(CollectionsMarshal.AsSpan(list));
            CollectionsMarshal.SetCount(stack, start);
            return list;
        }
    }

    /// <summary>The strings of one parse, up to a count so a file of unique texts cannot grow it without end.</summary>
    private sealed class StringCache
    {
        private readonly int _maxLength;
        private readonly int _maxCount;
        private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
        private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _lookup;

        public StringCache(int maxLength, int maxCount)
        {
            _maxLength = maxLength;
            _maxCount = maxCount;
            _lookup = _strings.GetAlternateLookup<ReadOnlySpan<char>>();
        }

        /// <summary>The token's text; an escape of a lone surrogate is a syntax error at the token's position.</summary>
        public string Get(ref Utf8JsonReader reader)
        {
            try
            {
                return Read(ref reader);
            }
            catch (InvalidOperationException ex)
            {
                throw new JsonException($"syntax error at byte {reader.TokenStartIndex}: {ex.Message}", null, null, reader.TokenStartIndex, ex);
            }
        }

        private string Read(ref Utf8JsonReader reader)
        {
            // A UTF-8 text never has more chars than bytes.
            if (reader.ValueSpan.Length > _maxLength) return reader.GetString()!;
            Span<char> chars = stackalloc char[_maxLength];
            var text = chars[..reader.CopyString(chars)];
            if (_lookup.TryGetValue(text, out var known)) return known;
            var made = text.ToString();
            if (_strings.Count < _maxCount) _strings.Add(made, made);
            return made;
        }
    }
}
