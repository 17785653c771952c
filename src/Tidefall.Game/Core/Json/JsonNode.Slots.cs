using System.Text.Json;

namespace Tidefall.Game.Core.Json;

public sealed partial class JsonNode
{
    /// <summary>
    /// One parsed child: a container's node, or a scalar kept by value until a node is asked for. A save's leaves
    /// then cost no objects of their own while they are only carried and printed.
    /// </summary>
    private readonly struct Slot
    {
        // What Ref holds when the slot is a number or a bool; Bits then holds the value.
        private static readonly object IntegerMarker = new();
        private static readonly object DoubleMarker = new();
        private static readonly object BoolMarker = new();

        /// <summary>The child node of a container, the text of a string, a marker of the scalar kind, or null.</summary>
        private readonly object? _ref;

        /// <summary>An integer, the bits of a double, or 1 for true.</summary>
        private readonly long _bits;

        private Slot(object? reference, long bits)
        {
            _ref = reference;
            _bits = bits;
        }

        public static Slot Of(JsonNode node) => new(node, 0);

        public static Slot OfText(string text) => new(text, 0);

        public static Slot OfLong(long value) => new(IntegerMarker, value);

        public static Slot OfDouble(double value) => new(DoubleMarker, BitConverter.DoubleToInt64Bits(value));

        public static Slot OfBool(bool value) => new(BoolMarker, value ? 1 : 0);

        /// <summary>The container's node; null for a scalar, which has none until one is asked for.</summary>
        public JsonNode? Node => _ref as JsonNode;

        public JsonNode ToNode()
        {
            if (_ref is JsonNode node) return node;
            var (kind, text, floatValue, longValue, isInteger, boolValue) = Scalar();
            return new JsonNode(kind)
            {
                _keysOrText = text,
                FloatValue = floatValue,
                LongValue = longValue,
                IsInteger = isInteger,
                BoolValue = boolValue,
            };
        }

        public void Write(Utf8JsonWriter writer)
        {
            if (_ref is JsonNode node)
            {
                node.Write(writer);
                return;
            }
            var (kind, text, floatValue, longValue, isInteger, boolValue) = Scalar();
            WriteScalar(writer, kind, text, floatValue, longValue, isInteger, boolValue);
        }

        public JsonScalar Scalar()
        {
            if (_ref is JsonNode node) return JsonScalar.Of(node);
            if (_ref is string text) return new(JsonNodeKind.String, text, 0, 0, false, false);
            if (ReferenceEquals(_ref, IntegerMarker)) return new(JsonNodeKind.Number, null, _bits, _bits, true, false);
            if (ReferenceEquals(_ref, DoubleMarker))
            {
                var d = BitConverter.Int64BitsToDouble(_bits);
                return new(JsonNodeKind.Number, null, (float)d, TruncateToLong(d), false, false);
            }
            if (ReferenceEquals(_ref, BoolMarker)) return new(JsonNodeKind.Bool, null, 0, 0, false, _bits != 0);
            return new(JsonNodeKind.Null, null, 0, 0, false, false);
        }
    }

    /// <summary>The child at <paramref name="index"/> read in place: a parsed scalar makes no node (nor those of its siblings).</summary>
    internal JsonScalar ScalarAt(int index) =>
        _items is Slot[] slots && (uint)index < (uint)slots.Length ? slots[index].Scalar() : JsonScalar.Of(this[index]);

    /// <summary>The first field with <paramref name="key"/> read in place, as <see cref="ScalarAt"/>; false when there is none.</summary>
    internal bool TryGetScalar(string key, out JsonScalar value)
    {
        var i = IndexOf(key);
        value = i < 0 ? default : ScalarAt(i);
        return i >= 0;
    }


    /// <summary>Makes the nodes of parsed slots, once: a reader on another thread ends with the same nodes.</summary>
    private JsonNode[] Materialise(Slot[] slots)
    {
        var nodes = new JsonNode[slots.Length];
        for (var i = 0; i < slots.Length; i++) nodes[i] = slots[i].ToNode();
        var prior = Interlocked.CompareExchange(ref _items, nodes, slots);
        return ReferenceEquals(prior, slots) ? nodes : prior as JsonNode[] ?? [.. Items];
    }
}
