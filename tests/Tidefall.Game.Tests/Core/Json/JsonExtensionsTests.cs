/*
 * Pins down the lenient rules for reading typed values out of a JSON node, the writers that go
 * with them, HTML colour parsing and the JSON file helper. The rule behind most cases is that a
 * default applies only when the key is missing; a key that is present with null or the wrong kind
 * gives the type's empty value instead. Writers fall into two groups: some add a field and never
 * replace one, others change an existing field in place and throw if it is absent.
 */
using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Tests.Core.Json;

public sealed class JsonExtensionsTests
{
    /// <summary>
    /// Shared by the tests, which only read it. 16777217 is 2^24 + 1, which a float cannot hold,
    /// and 9007199254740993 is 2^53 + 1, which a double cannot hold, so either shows up any detour
    /// through floating point.
    /// </summary>
    private static readonly JsonNode Node = JsonNode.Parse("""
        {"pos":7.9,"neg":-7.9,"big":16777217,"huge":9007199254740993,"nul":null,"num":5,"txt":"x","yes":true,
         "v3":[1,2,3,4],"v2":[1.9,-2.9],"c":[0.5,0.5,0.5,1],"short":[1,2],"r":{"min":3},"rn":{"min":null,"max":4},
         "d":{"a":1,"b":2,"a":3},"e":null}
        """);

    /// <summary>
    /// Fractions are cut towards zero, so -7.9 gives -7 and not -8. The default of 42 appears only
    /// for the missing key; null and text read as 0.
    /// </summary>
    [Theory]
    [InlineData("pos", 7)]
    [InlineData("neg", -7)]
    [InlineData("big", 16777217)]
    [InlineData("nul", 0)]
    [InlineData("txt", 0)]
    [InlineData("missing", 42)]
    public void GetInt_truncates_keeps_exact_integers_and_reads_present_null_as_zero(string key, int expected) =>
        Assert.Equal(expected, Node.GetInt(key, 42));

    [Fact]
    public void Scalar_readers_test_presence_only()
    {
        Assert.Equal(9007199254740993L, Node.GetLong("huge", 0));
        Assert.False(Node.GetBool("nul", true));
        Assert.True(Node.GetBool("missing", true));
        // A number is not converted to text: the key exists, so the result is null and not the
        // default.
        Assert.Null(Node.GetString("num", "default"));
        Assert.Equal("default", Node.GetString("missing", "default"));
        Assert.Equal(0f, Node.GetFloat("nul", 9));
        // HasValue is stricter than the readers' presence test and counts a present null as no
        // value.
        Assert.False(Node.HasValue("nul"));
        Assert.True(Node.GetObject("nul").IsNull);
        Assert.True(Node.GetObject("missing").IsNull);
    }

    [Fact]
    public void Vectors_colours_and_ranges()
    {
        // A surplus fourth element is ignored, whereas too few elements throw, as the "short"
        // cases show.
        Assert.Equal(new Vector3(1, 2, 3), Node.GetVector3("v3"));
        Assert.Equal(new Vector2Int(1, -2), Node.GetVector2Int("v2"));
        Assert.Equal(Vector3.Zero, Node.GetVector3("missing"));
        Assert.Equal(Color.White, Node.GetColor("missing"));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), Node.GetColor("c"));
        Assert.Throws<FormatException>(() => Node.GetVector3("short"));
        Assert.Throws<FormatException>(() => Node.GetColor("short"));

        var r = Node.GetIntRange("r", 0, 1);
        // Each bound falls back on its own and the two are not put in order: min is read as 3, max
        // is missing and takes the default 1.
        Assert.Equal((3, 1), (r.Min, r.Max));
        var rn = Node.GetIntRange("rn", 7, 8);
        // The null min is present, so it reads as 0 and the default 7 is not used.
        Assert.Equal((0, 4), (rn.Min, rn.Max));
        var absent = Node.GetFloatRange("nul", 2, 3);
        // When the range itself is null, both bounds come from the defaults.
        Assert.Equal((2f, 3f), (absent.Min, absent.Max));
    }

    [Fact]
    public void Dictionaries_keep_the_last_value_but_colour_lookups_the_first()
    {
        // The key "a" occurs twice, as 1 and then 3, and the later value wins.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 2 }, Node.GetIntDictionary("d"));
        Assert.Empty(Node.GetIntDictionary("e"));
        Assert.Empty(Node.GetObject("e").ToObjectDictionary());
        // The unchecked variant does not accept null as an empty dictionary and throws.
        Assert.Throws<FormatException>(() => Node.GetObject("e").ToObjectDictionaryUnchecked());

        var colours = JsonNode.Parse("""{"c":{"x":[1,0,0,1],"x":[0,1,0,1]}}""").GetColorDictionary("c");
        // "x" is red first and green second; the colour dictionary returns the first.
        Assert.Equal(Color.Red, colours["x"]);
    }

    [Fact]
    public void Empty_dictionary_is_written_as_null_and_empty_list_as_brackets()
    {
        var node = new JsonNode();
        node.SetStringDictionary(new Dictionary<string, string?>(), "dict");
        node.SetStringList([], "list");
        Assert.Equal("""{"dict":null,"list":[]}""", node.Print());
        // The null written for an empty dictionary reads back as empty, so the round trip loses
        // nothing.
        Assert.Empty(JsonNode.Parse(node.Print()).GetStringDictionary("dict"));
    }

    [Fact]
    public void Adders_never_replace_and_readers_see_the_first()
    {
        var node = new JsonNode();
        // List setters append a field even if the key exists, so the second call leaves two "k"
        // fields and readers stop at the first.
        node.SetIntList([1], "k");
        node.SetIntList([2], "k");
        Assert.Equal(2, node.Count);
        Assert.Equal([1], node.GetIntList("k"));
    }

    [Fact]
    public void In_place_setters_keep_position_and_refuse_missing_fields()
    {
        var node = JsonNode.Parse("""{"current_task_amount":5,"other":1}""");
        node.SetInt("current_task_amount", 6);
        node.SetLong("other", 9007199254740993L);
        Assert.Equal("""{"current_task_amount":6,"other":9007199254740993}""", node.Print());
        // In-place setters do not create fields; a missing key is an error.
        Assert.Throws<InvalidOperationException>(() => node.SetInt("absent", 1));
    }

    /// <summary>
    /// Each row holds the literal to parse, the write to apply and the text expected afterwards.
    /// Rows cross integers with fractions so that no trace of the number as first read survives a
    /// write of the other kind, and 3f must print as "3".
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> InPlaceWrites => new()
    {
        { "5", n => n.SetFloat("a", 2.5f), "2.5" },
        { "5", n => n.SetFloat("a", 3f), "3" },
        { "5", n => n.SetFloat("a", -0.75f), "-0.75" },
        { "2.5", n => n.SetInt("a", 7), "7" },
        { "2.5", n => n.SetLong("a", 9007199254740993L), "9007199254740993" },
        { "2.5", n => n.SetFloat("a", 1.25f), "1.25" },
        { "5", n => n.SetLong("a", -3), "-3" },
        { "1e30", n => n.SetFloat("a", 4.5f), "4.5" },
        { "true", n => n.SetBool("a", false), "false" },
        { "\"x\"", n => n.SetString("a", "y"), "\"y\"" },
    };

    [Theory]
    [MemberData(nameof(InPlaceWrites))]
    public void In_place_setters_print_what_was_set_whatever_kind_of_number_was_read(string read, Action<JsonNode> set, string printed)
    {
        // The neighbour "b" shows that the write leaves the position and the other fields alone.
        var node = JsonNode.Parse($$"""{"a":{{read}},"b":1}""");
        set(node);
        Assert.Equal($$"""{"a":{{printed}},"b":1}""", node.Print());
        Assert.Equal(printed, JsonNode.Parse(node.Print())["a"]!.Print());
    }

    [Fact]
    public void Range_and_vector_writers_read_back()
    {
        var node = new JsonNode();
        node.SetIntRange("r", new IntRange(2, 5));
        node.SetVector3(new Vector3(1.5f, 2, 3), "v");
        node.SetColor(Color.Red, "c");
        var back = JsonNode.Parse(node.Print());
        Assert.Equal(5, back.GetIntRange("r", 0, 0).Max);
        // 1.5, 2 and 3 are exact in binary, so plain equality is enough here.
        Assert.Equal(new Vector3(1.5f, 2, 3), back.GetVector3("v"));
        Assert.Equal(Color.Red, back.GetColor("c"));
    }

    /// <summary>
    /// Short forms double each digit, so F becomes FF. Alpha is 1 unless given: hex 80 is 128,
    /// hence 128 / 255. Text that cannot be read gives white and does not throw.
    /// </summary>
    [Theory]
    [InlineData("#F00", 1, 0, 0, 1)]
    [InlineData("#00FF00", 0, 1, 0, 1)]
    [InlineData("#0000FF80", 0, 0, 1, 128 / 255f)]
    [InlineData("black", 0, 0, 0, 1)]
    [InlineData("#12", 1, 1, 1, 1)]
    [InlineData("nonsense", 1, 1, 1, 1)]
    [InlineData("", 1, 1, 1, 1)]
    public void Html_colours(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), HtmlColor.Parse(text, "test"));

    [Fact]
    public void Json_file_helper_replaces_longer_content()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tidefall-json-{Guid.NewGuid():N}.bin");
        try
        {
            // A file that does not exist reads as a null node.
            Assert.True(JsonFileHelper.ReadJsonFile(path).IsNull);
            JsonFileHelper.WriteJsonFile(path, JsonNode.Parse("""{"long":"aaaaaaaaaaaaaaaaaaaa"}"""));
            JsonFileHelper.WriteJsonFile(path, JsonNode.Parse("""{"a":1}"""));
            Assert.Equal("""{"a":1}""", JsonFileHelper.ReadJsonFile(path).Print());
            // The second text is 7 bytes and the file holds one byte besides. Any larger length
            // would mean that the tail of the longer first text was left behind.
            Assert.Equal(1 + 7, new FileInfo(path).Length);
        }
        finally
        {
            // Does not throw if the file was never created, so an early failure above is not
            // hidden.
            File.Delete(path);
        }
    }
}
