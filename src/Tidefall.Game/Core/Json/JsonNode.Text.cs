/*
 * Turns JSON text into a JsonNode tree and back. Parse and ParseDecoded lead to ParseUtf8, where
 * ReadSlot walks the tokens recursively and gathers children on the stacks of one ParseScratch
 * until their container closes. Print goes through PrintTo to Write, which recurses over the
 * children, whether they are still parsed slots or already nodes. Scalars of both forms end in
 * WriteScalar, so they print alike.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Tidefall.Game.Core.Json;

public sealed partial class JsonNode
{
    /// <summary>
    /// Skipped comments never show up as tokens, so ReadSlot has no case for them. MaxDepth also
    /// bounds the recursion of ReadSlot; deeper text is a JsonException.
    /// </summary>
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    /// <summary>
    /// With validation skipped the writer does not check the structure, so Write itself must pair
    /// each name with one value. MaxDepth should not fall below the reader's, or a tree that parsed
    /// could fail to print.
    /// </summary>
    private static readonly JsonWriterOptions CompactOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
        MaxDepth = 256,
    };

    /// <summary>
    /// Must stay below CompactOptions: static fields are initialised in textual order, and above it
    /// this would copy default options.
    /// </summary>
    private static readonly JsonWriterOptions IndentedOptions = CompactOptions with { Indented = true };

    /// <summary>Parses JSON text; null or empty text gives a NULL node. Malformed text throws <see cref="JsonException"/>.</summary>
    public static JsonNode Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return new JsonNode();
        // The rented array may be longer than asked for, so only the bytes actually encoded are
        // parsed. It can go back afterwards because the tree holds strings and numbers, not spans
        // of it.
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        try
        {
            return ParseUtf8(buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// Parses UTF-8 bytes just as <see cref="Parse"/> parses their decoded text: empty bytes give a NULL node and
    /// invalid sequences read as U+FFFD (the reader alone would refuse them).
    /// </summary>
    internal static JsonNode ParseDecoded(ReadOnlySpan<byte> utf8)
    {
        if (utf8.IsEmpty) return new JsonNode();
        // The detour through a string is taken only for invalid bytes, since decoding is what
        // replaces them with U+FFFD.
        return Utf8.IsValid(utf8) ? ParseUtf8(utf8) : Parse(Encoding.UTF8.GetString(utf8));
    }

    public static JsonNode ParseUtf8(ReadOnlySpan<byte> utf8)
    {
        // Utf8JsonReader rejects a byte order mark, so it is dropped first. Byte positions in
        // errors then count from after it.
        if (utf8.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) utf8 = utf8[3..];
        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        try
        {
            if (!reader.Read()) return new JsonNode();
            using var scratch = new ParseScratch();
            // The tree may outlive the scratch, as each closed container has copied its slots into
            // an array of its own.
            var root = ReadNode(ref reader, scratch);
            if (reader.Read()) throw new JsonException($"unexpected text after the value at byte {reader.TokenStartIndex}");
            return root;
        }
        catch (JsonException ex)
        {
            throw JsonExcerpt.Shortened(ex);
        }
    }

    /// <summary>Prints the node as JSON (invariant numbers; non-ASCII text kept as UTF-8).</summary>
    public string Print(bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        PrintTo(buffer, indented);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Prints the node as <see cref="Print"/> does, as UTF-8 into <paramref name="output"/>.</summary>
    public void PrintTo(IBufferWriter<byte> output, bool indented = false)
    {
        // Disposing the writer flushes it; Print relies on this when it reads the buffer after the
        // call.
        using var writer = new Utf8JsonWriter(output, indented ? IndentedOptions : CompactOptions);
        Write(writer);
    }

    public void Write(Utf8JsonWriter writer)
    {
        switch (Kind)
        {
            case JsonNodeKind.Baked:
                // Baked text goes out verbatim, so it must be one complete JSON value and keeps
                // its own spacing even in indented output. Empty text becomes null, as a field
                // name needs a value after it.
                if (string.IsNullOrEmpty(Text)) writer.WriteNullValue();
                else writer.WriteRawValue(Text, skipInputValidation: true);
                break;
            case JsonNodeKind.Array:
                writer.WriteStartArray();
                // Children that are still slots are written without making nodes. The local keeps
                // this array for the whole loop even if Materialise swaps _items on another
                // thread.
                if (_items is Slot[] slots)
                {
                    foreach (var slot in slots) slot.Write(writer);
                }
                else
                {
                    foreach (var c in Items) c.Write(writer);
                }
                writer.WriteEndArray();
                break;
            case JsonNodeKind.Object:
                writer.WriteStartObject();
                if (_items is Slot[] fields) WriteFields(writer, fields);
                else WriteFields(writer, Items);
                writer.WriteEndObject();
                break;
            default:
                WriteScalar(writer, Kind, Text, FloatValue, LongValue, IsInteger, BoolValue);
                break;
        }
    }

    /// <summary>
    /// Keys and items are parallel, so index i must mean the same field in both.
    /// </summary>
    private void WriteFields(Utf8JsonWriter writer, ReadOnlySpan<JsonNode> items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            writer.WritePropertyName(KeyList[i]);
            items[i].Write(writer);
        }
    }

    private void WriteFields(Utf8JsonWriter writer, ReadOnlySpan<Slot> slots)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            writer.WritePropertyName(KeyList[i]);
            slots[i].Write(writer);
        }
    }

    /// <summary>
    /// The isInteger flag picks the exact copy: 16777217 prints in full, where the float would give
    /// 16777216. A null string prints as JSON null.
    /// </summary>
    private static void WriteScalar(Utf8JsonWriter writer, JsonNodeKind kind, string? text, float floatValue, long longValue, bool isInteger, bool boolValue)
    {
        switch (kind)
        {
            case JsonNodeKind.String:
                writer.WriteStringValue(text);
                break;
            case JsonNodeKind.Number:
                // A number is never printed as null, which reads back as 0: a value beyond range prints as the nearest one.
                if (isInteger) writer.WriteNumberValue(longValue);
                else writer.WriteNumberValue(float.IsNaN(floatValue) ? 0f : Math.Clamp(floatValue, float.MinValue, float.MaxValue));
                break;
            case JsonNodeKind.Bool:
                writer.WriteBooleanValue(boolValue);
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    /// <summary>
    /// False for a number token beyond the float range: numbers are kept as floats, so it would be read as infinity
    /// and printed as null. Whole numbers in the 64-bit range are kept exactly.
    /// </summary>
    internal static bool IsNumberInRange(ref Utf8JsonReader reader) =>
        reader.TryGetInt64(out _) || (reader.TryGetDouble(out var d) && float.IsFinite((float)d));

    private static JsonNode ReadNode(ref Utf8JsonReader reader, ParseScratch scratch) => ReadSlot(ref reader, scratch).ToNode();

    /// <summary>
    /// Expects the reader on the first token of a value and leaves it on the last, which is the
    /// closing bracket for a container, so the caller's next Read moves past the value.
    /// </summary>
    private static Slot ReadSlot(ref Utf8JsonReader reader, ParseScratch scratch)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
            {
                var node = new JsonNode(JsonNodeKind.Object);
                var start = scratch.SlotCount;
                // Slots and keys need separate marks because array elements have no keys: in
                // [1,{"a":2}] the object starts at slot 1 but at key 0.
                var keyStart = scratch.Keys.Count;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    // The key must be taken before the next Read moves on to its value. Repeated
                    // keys are all kept, and TryGetScalar finds the first.
                    scratch.Keys.Add(scratch.GetKey(ref reader));
                    reader.Read();
                    // The child is read in full before its slot is pushed, so a nested container
                    // has already taken its own slots off the stack.
                    scratch.PushSlot(ReadSlot(ref reader, scratch));
                }
                if (scratch.SlotCount > start)
                {
                    node._keysOrText = scratch.TakeKeys(keyStart);
                    // TakeKeys may return a list that earlier objects hold too; changing it in
                    // place would rename their fields as well.
                    node._keysShared = true;
                    node._items = scratch.TakeSlots(start);
                }
                return Slot.Of(node);
            }
            case JsonTokenType.StartArray:
            {
                var node = new JsonNode(JsonNodeKind.Array);
                var start = scratch.SlotCount;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) scratch.PushSlot(ReadSlot(ref reader, scratch));
                if (scratch.SlotCount > start) node._items = scratch.TakeSlots(start);
                return Slot.Of(node);
            }
            case JsonTokenType.String:
                return Slot.OfText(scratch.GetText(ref reader));
            case JsonTokenType.Number:
                // Tried first so that whole numbers stay exact. Text such as 1e3 or 5.0 fails here
                // and is kept as a double.
                if (reader.TryGetInt64(out var l)) return Slot.OfLong(l);
                if (!IsNumberInRange(ref reader)) throw new JsonException($"a number out of range at byte {reader.TokenStartIndex}");
                // The slot keeps the double, but reading or printing narrows it to float:
                // 3.14159265358979 prints as 3.1415927.
                return Slot.OfDouble(reader.GetDouble());
            case JsonTokenType.True:
                return Slot.OfBool(true);
            case JsonTokenType.False:
                return Slot.OfBool(false);
            default:
                // A null token ends here; the default slot has no reference, which Scalar reads as
                // JSON null.
                return default;
        }
    }

    /// <summary>
    /// Clamps first because casting an out-of-range double to long gives no defined value: 1e19
    /// gives long.MaxValue, -2.9 gives -2. The comparison is &gt;= because long.MaxValue rounds up
    /// to 2^63 as a double.
    /// </summary>
    private static long TruncateToLong(double d) =>
        double.IsNaN(d) ? 0 : d >= long.MaxValue ? long.MaxValue : d <= long.MinValue ? long.MinValue : (long)d;
}
