using System.Text.Json;

namespace Tidefall.Game.Core.Json;

public sealed partial class JsonNode
{
    /// <summary>
    /// One parsed child: a container's node, or a scalar kept by value until a node is asked for. A save's leaves
    /// then cost no objects of their own while they are only carried and printed.
    /// </summary>
    private struct Slot
    {
        /// <summary>The child node of a container, the text of a string, or null.</summary>
        public object? Ref;
        public long LongValue;
        public float FloatValue;
        private byte _kind;
        public bool IsInteger;
        public bool BoolValue;

        public JsonNodeKind Kind
        {
            readonly get => (JsonNodeKind)_kind;
            set => _kind = (byte)value;
        }

        public static Slot Of(JsonNode node) => new() { Ref = node };

        public static Slot OfText(string text) => new() { Ref = text, Kind = JsonNodeKind.String };

        public static Slot OfLong(long value) => new() { Kind = JsonNodeKind.Number, FloatValue = value, LongValue = value, IsInteger = true };

        public static Slot OfDouble(double value) =>
            new() { Kind = JsonNodeKind.Number, FloatValue = (float)value, LongValue = TruncateToLong(value) };

        public static Slot OfBool(bool value) => new() { Kind = JsonNodeKind.Bool, BoolValue = value };

        public readonly JsonNode ToNode() => Ref as JsonNode ?? new JsonNode(Kind)
        {
            _keysOrText = Ref,
            FloatValue = FloatValue,
            LongValue = LongValue,
            IsInteger = IsInteger,
            BoolValue = BoolValue,
        };

        public readonly void Write(Utf8JsonWriter writer)
        {
            if (Ref is JsonNode node) node.Write(writer);
            else WriteScalar(writer, Kind, Ref as string, FloatValue, LongValue, IsInteger, BoolValue);
        }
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
