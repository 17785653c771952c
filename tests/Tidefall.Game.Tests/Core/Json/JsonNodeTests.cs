/*
 * Covers the JSON tree itself: parsing from text or bytes, reading scalars, editing, and printing
 * back. Many tests parse a text, change some nodes and compare the printed result, because print
 * shows order, repeated keys and number form all at once. Others check identity: a child reached
 * by index, key or enumeration must be the same object, even when several threads ask at once.
 * Edits must stay within the node they are made on, including when objects were parsed with the
 * same keys.
 */
using System.Text.Json;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Tests.Core.Json;

public sealed class JsonNodeTests
{
    [Fact]
    public void Round_trip_keeps_order_repeated_keys_exact_longs_and_utf8()
    {
        // "b" is there twice to show that both fields survive and that lookup takes the first. The
        // value of "t" needs more digits than a float holds, so it must be kept as a long.
        const string text = """{"b":1,"a":2,"b":3,"t":637134336000000000,"s":"Größe ✓","f":0.1,"n":null,"l":[true,false]}""";
        var node = JsonNode.Parse(text);

        Assert.Equal(["b", "a", "b", "t", "s", "f", "n", "l"], node.Keys);
        Assert.Equal(1, node.GetInt("b", 0));
        Assert.Equal(637134336000000000L, node.GetLong("t", 0));
        Assert.Equal(text, node.Print());
    }

    [Fact]
    public void Nested_containers_keep_their_own_children_and_keys()
    {
        var longKey = new string('k', 100);
        // Mixes empty, nested and sibling containers, a key with an escape in it and one of 100
        // characters, so that children or keys credited to the wrong parent would show.
        var text = "{\"a\":[1,{\"b\":[],\"c\":{}},[2,[3]]],\"d\":{\"a\":{\"e\\u0041\":true}},\"" + longKey + "\":[{\"a\":null}],\"z\":0.5}";
        var node = JsonNode.Parse(text);

        Assert.Equal(["a", "d", longKey, "z"], node.Keys);
        Assert.Equal(["b", "c"], node["a"]![1].Keys);
        Assert.Equal(["eA"], node["d"]!["a"]!.Keys);
        // Compares references: the key "a" in two different objects of one document is the same
        // string instance.
        Assert.Same(node.Keys[0], node["d"]!.Keys[0]);
        Assert.Equal(3, node["a"]!.Count);
        Assert.Equal(0, node["a"]![1]["b"]!.Count);
        // The escape in the key is decoded on reading and printed as a plain letter; everything
        // else comes back unchanged.
        Assert.Equal(text.Replace("\\u0041", "A", StringComparison.Ordinal), node.Print());

        var empty = node["a"]![1]["c"]!;
        // An object parsed as empty must still accept fields of its own.
        empty.AddField("x", 1);
        Assert.Equal("""{"x":1}""", empty.Print());
    }

    [Fact]
    public void Parsed_objects_of_one_shape_change_their_keys_alone()
    {
        // All four objects have the same keys. The first three are each edited in a different way,
        // and the fourth must remain as it was read.
        var node = JsonNode.Parse("""[{"a":1,"b":2},{"a":3,"b":4},{"a":5,"b":6},{"a":0,"b":0}]""");
        node[0].SetField("a", JsonNode.FromLong(7));
        node[1].AddField("c", 8);
        // Appending to an object turns it into an array and drops its fields, hence [9].
        node[2].Append(9);
        Assert.Equal("""[{"b":2,"a":7},{"a":3,"b":4,"c":8},[9],{"a":0,"b":0}]""", node.Print());
        Assert.Equal(["a", "b"], node[3].Keys);
    }

    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x73, 0x22, 0x3A, 0x22, 0xC3, 0x22, 0x7D })]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x5B, 0x31, 0x5D })]
    [InlineData(new byte[0])]
    public void Parsing_bytes_matches_parsing_their_decoded_text(byte[] utf8)
    {
        var decoded = System.Text.Encoding.UTF8.GetString(utf8);
        // The framework's decoder sets the standard: bytes must parse to the same tree as the
        // string it makes of them.
        Assert.Equal(JsonNode.Parse(decoded).Print(), JsonNode.ParseDecoded(utf8).Print());
    }

    [Fact]
    public void Byte_order_mark_and_empty_text_parse()
    {
        Assert.Equal(JsonNodeKind.Object, JsonNode.Parse("\uFEFF{}").Kind);
        // Empty and null text are not errors; both give a null node.
        Assert.True(JsonNode.Parse("").IsNull);
        Assert.True(JsonNode.Parse(null).IsNull);
    }

    /// <summary>
    /// Covers an unclosed object, a second root value, a trailing comma, and lone surrogates in a
    /// value, in a key and after a longer run of text. ThrowsAny also accepts exceptions derived
    /// from JsonException.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{} {}")]
    [InlineData("[1,]")]
    [InlineData("[\"\\ud800\"]")]
    [InlineData("{\"\\udc00x\":1}")]
    [InlineData("[\"a long text before the lone surrogate \\ud83d\"]")]
    public void Malformed_text_throws(string text) => Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonNode.Parse(text));

    [Fact]
    public void A_lone_surrogate_escape_is_a_syntax_error_at_its_position()
    {
        var ex = Assert.Throws<System.Text.Json.JsonException>(() => JsonNode.Parse("{\"a\":1,\"b\":\"\\ud800\"}"));
        // Bytes count from 0, and 11 is the opening quote of the bad string, not the escape inside
        // it.
        Assert.StartsWith("syntax error at byte 11", ex.Message);
        // A complete surrogate pair written as two escapes is valid and decodes to one character.
        Assert.Equal("\ud83d\ude00", JsonNode.Parse("[\"\\ud83d\\ude00\"]")[0].Text);
    }

    [Fact]
    public void Add_field_turns_other_kinds_into_objects_and_ignores_a_missing_child()
    {
        var node = JsonNode.FromFloat(3);
        // The cast picks the node overload. A null child is ignored entirely, so the number is not
        // even turned into an object.
        node.AddField("x", (JsonNode?)null);
        Assert.Equal(JsonNodeKind.Number, node.Kind);
        node.AddField("x", 1);
        Assert.Equal("""{"x":1}""", node.Print());
    }

    [Fact]
    public void Set_field_moves_the_field_to_the_end_and_baked_text_prints_as_is()
    {
        var node = JsonNode.Parse("""{"a":1,"b":2}""");
        // SetField removes the old field and adds the new one last, so "a" ends up behind "b".
        // Baked text is printed verbatim.
        node.SetField("a", JsonNode.FromBaked("""{"raw":[1,2]}"""));
        Assert.Equal("""{"b":2,"a":{"raw":[1,2]}}""", node.Print());
    }

    [Fact]
    public void Parsed_scalars_read_as_nodes_of_their_kind_and_value()
    {
        var node = JsonNode.Parse("""[7,2.75,-0.5,1e38,9223372036854775807,"x",true,false,null]""");

        Assert.Equal([JsonNodeKind.Number, JsonNodeKind.Number, JsonNodeKind.Number, JsonNodeKind.Number, JsonNodeKind.Number,
            JsonNodeKind.String, JsonNodeKind.Bool, JsonNodeKind.Bool, JsonNodeKind.Null], node.Children.Select(c => c.Kind));
        Assert.Equal([true, false, false, false, true], node.Children.Take(5).Select(c => c.IsInteger));
        // Reading as long cuts fractions, so -0.5 gives 0, and a value beyond the range stops at
        // the limit, so 1e38 gives long.MaxValue.
        Assert.Equal([7L, 2L, 0L, long.MaxValue, long.MaxValue], node.Children.Take(5).Select(c => c.LongValue));
        Assert.Equal([7f, 2.75f, -0.5f, 1e38f], node.Children.Take(4).Select(c => c.FloatValue));
        Assert.Equal("x", node[5].Text);
        Assert.Null(node[4].Text);
        // Only the literal true reads as true; the number 7 and the text "x" do not.
        Assert.Equal([false, false, false, false, false, false, true, false, false], node.Children.Select(c => c.BoolValue));
        // Numbers are formatted again from their value, which is why 1e38 comes back as 1E+38.
        Assert.Equal("""[7,2.75,-0.5,1E+38,9223372036854775807,"x",true,false,null]""", node.Print());
    }

    /// <summary>
    /// The largest float is about 3.4e38, so 1e39 is just past it, and 1e400 does not fit a double
    /// either. The last row shows that a nested field is refused as well.
    /// </summary>
    [Theory]
    [InlineData("1e39")]
    [InlineData("-1e39")]
    [InlineData("1e400")]
    [InlineData("""{"CurrentCycleTime":1e39}""")]
    public void A_number_beyond_the_float_range_is_refused_rather_than_read_as_infinity(string text) =>
        Assert.Contains("a number out of range", Assert.Throws<JsonException>(() => JsonNode.Parse(text)).Message, StringComparison.Ordinal);

    /// <summary>
    /// JSON has no literal for these values. Infinities print as the largest finite float of the
    /// same sign and NaN as 0, so the output stays a number that can be parsed again.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, "3.4028235E+38")]
    [InlineData(float.NegativeInfinity, "-3.4028235E+38")]
    [InlineData(float.NaN, "0")]
    public void A_number_that_is_not_finite_is_printed_as_the_nearest_number_never_as_null(float value, string printed)
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("v", value);
        Assert.Equal($$"""{"v":{{printed}}}""", node.Print());
    }

    [Fact]
    public void A_parsed_child_is_one_node_whichever_way_it_is_reached_and_its_changes_print()
    {
        const string text = """{"p":[1,2.5,"x"],"q":{"n":-7,"s":"a"}}""";
        var node = JsonNode.Parse(text);
        // Printing before the edits matters: the later print has to show the changes and not
        // repeat this first result.
        Assert.Equal(text, node.Print());

        var leaf = node["p"]![1];
        Assert.Same(leaf, node["p"]!.Children[1]);
        // An object can be indexed by position too; "s" is its second field.
        Assert.Same(node["q"]!.FindField("s"), node["q"]![1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => node["p"]![3]);

        leaf.FloatValue = 4.5f;
        node["q"]!.SetInt("n", 3);
        node["q"]![1].Text = "b";
        Assert.Equal("""{"p":[1,4.5,"x"],"q":{"n":3,"s":"b"}}""", node.Print());
    }

    [Fact]
    public void Threads_reading_one_parsed_container_get_the_same_children()
    {
        // Every round parses a new node, because only the first access to its children can race.
        for (var round = 0; round < 20; round++)
        {
            var node = JsonNode.Parse("[" + string.Join(',', Enumerable.Range(0, 200)) + "]");
            var seen = new JsonNode[8][];
            Parallel.For(0, seen.Length, t => seen[t] = [.. Enumerable.Range(0, node.Count).Select(i => node[i])]);
            // Compares by reference, as equal values in separate nodes would let one thread's
            // edits go unseen by the others.
            foreach (var other in seen) Assert.Equal(seen[0], other, ReferenceEqualityComparer.Instance);
        }
    }

    [Fact]
    public void Text_set_on_an_object_stays_beside_its_keys_until_it_becomes_another_kind()
    {
        var parsed = JsonNode.Parse("""{"a":1}""");
        // Text on an object is kept beside the fields and does not appear in print.
        parsed.Text = "t";
        parsed.AddField("b", 2);
        Assert.Equal("t", parsed.Text);
        Assert.Equal(["a", "b"], parsed.Keys);
        Assert.Equal("""{"a":1,"b":2}""", parsed.Print());

        var built = new JsonNode(JsonNodeKind.Object) { Text = "u" };
        built.AddField("c", 3);
        Assert.Equal("u", built.Text);
        Assert.Equal(3, built.GetInt("c", 0));
        // Changing kind clears both the text and the keys, leaving only the appended item.
        built.Append(4);
        Assert.Null(built.Text);
        Assert.Empty(built.Keys);
        Assert.Equal("[4]", built.Print());
    }
}
