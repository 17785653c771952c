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
