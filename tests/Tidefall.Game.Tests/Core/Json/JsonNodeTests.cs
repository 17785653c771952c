using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Tests.Core.Json;

public sealed class JsonNodeTests
{
    [Fact]
    public void Round_trip_keeps_order_repeated_keys_exact_longs_and_utf8()
    {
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
        var text = "{\"a\":[1,{\"b\":[],\"c\":{}},[2,[3]]],\"d\":{\"a\":{\"e\\u0041\":true}},\"" + longKey + "\":[{\"a\":null}],\"z\":0.5}";
        var node = JsonNode.Parse(text);

        Assert.Equal(["a", "d", longKey, "z"], node.Keys);
        Assert.Equal(["b", "c"], node["a"]![1].Keys);
        Assert.Equal(["eA"], node["d"]!["a"]!.Keys);
        Assert.Same(node.Keys[0], node["d"]!.Keys[0]);
        Assert.Equal(3, node["a"]!.Count);
        Assert.Equal(0, node["a"]![1]["b"]!.Count);
        Assert.Equal(text.Replace("\\u0041", "A", StringComparison.Ordinal), node.Print());

        var empty = node["a"]![1]["c"]!;
        empty.AddField("x", 1);
        Assert.Equal("""{"x":1}""", empty.Print());
    }

    [Fact]
    public void Parsed_objects_of_one_shape_change_their_keys_alone()
    {
        var node = JsonNode.Parse("""[{"a":1,"b":2},{"a":3,"b":4},{"a":5,"b":6},{"a":0,"b":0}]""");
        node[0].SetField("a", JsonNode.FromLong(7));
        node[1].AddField("c", 8);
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
        Assert.Equal(JsonNode.Parse(decoded).Print(), JsonNode.ParseDecoded(utf8).Print());
    }

    [Fact]
    public void Byte_order_mark_and_empty_text_parse()
    {
        Assert.Equal(JsonNodeKind.Object, JsonNode.Parse("\uFEFF{}").Kind);
        Assert.True(JsonNode.Parse("").IsNull);
        Assert.True(JsonNode.Parse(null).IsNull);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("{} {}")]
    [InlineData("[1,]")]
    public void Malformed_text_throws(string text) => Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonNode.Parse(text));

    [Fact]
    public void Add_field_turns_other_kinds_into_objects_and_ignores_a_missing_child()
    {
        var node = JsonNode.FromFloat(3);
        node.AddField("x", (JsonNode?)null);
        Assert.Equal(JsonNodeKind.Number, node.Kind);
        node.AddField("x", 1);
        Assert.Equal("""{"x":1}""", node.Print());
    }

    [Fact]
    public void Set_field_moves_the_field_to_the_end_and_baked_text_prints_as_is()
    {
        var node = JsonNode.Parse("""{"a":1,"b":2}""");
        node.SetField("a", JsonNode.FromBaked("""{"raw":[1,2]}"""));
        Assert.Equal("""{"b":2,"a":{"raw":[1,2]}}""", node.Print());
    }
}
