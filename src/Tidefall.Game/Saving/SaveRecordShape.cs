using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Saving;

/// <summary>
/// The one declaration of a save record's keys, in the order they are written: each key's name, what it holds, its
/// default and whether a save must have it, bound to the record's member. The record's reader and its writer both
/// come from it. Reading warns once of each key the declaration lacks, naming the file and the key path, and goes
/// on; a record that lacks a required key is refused with <see cref="SaveKeyMissingException"/>, and a record, list
/// or value of the wrong kind with a <see cref="FormatException"/> naming the file and the key path: read as
/// defaults, it would be saved over the player's game.
/// </summary>
/// <remarks>
/// A key absent from the save leaves the member as a new record has it, unless the declaration gives a default of
/// its own: that is where older saves read otherwise than a record made in play starts. A present JSON null reads
/// as the kind's zero value; a record or table under a JSON null reads as absent.
/// </remarks>
public sealed class SaveRecordShape<TRecord>
    where TRecord : class
{
    private readonly List<SaveKey> _keys = [];

    /// <summary>The declared keys, as content blocks declare theirs.</summary>
    public DataBlockShape Block { get; } = new(typeof(TRecord).Name);

    /// <summary>A text; a JSON null reads as the default, or empty.</summary>
    public SaveRecordShape<TRecord> Text(string name, Func<TRecord, string?> get, Action<TRecord, string> set, string? fallback = null,
        bool required = false, Func<TRecord, bool>? omitWhen = null) =>
        Value(Block.Text(name, fallback ?? "", required), JsonNodeKind.String, fallback != null, (r, v) => set(r, v ?? fallback ?? ""),
            (n, k, r) => n.AddField(k, get(r)), omitWhen);

    /// <summary>A number, kept as a float.</summary>
    public SaveRecordShape<TRecord> Number(string name, Func<TRecord, float> get, Action<TRecord, float> set, float? fallback = null) =>
        Value(Block.Number(name, fallback ?? 0), JsonNodeKind.Number, fallback != null, set, (n, k, r) => n.AddField(k, get(r)), null);

    /// <summary>A whole number, read exactly.</summary>
    public SaveRecordShape<TRecord> Whole(string name, Func<TRecord, int> get, Action<TRecord, int> set, int? fallback = null, Func<TRecord, bool>? omitWhen = null) =>
        Value(Block.Whole(name, fallback ?? 0), JsonNodeKind.Number, fallback != null, set, (n, k, r) => n.AddField(k, get(r)), omitWhen);

    /// <summary>A flag.</summary>
    public SaveRecordShape<TRecord> Flag(string name, Func<TRecord, bool> get, Action<TRecord, bool> set, bool? fallback = null) =>
        Value(Block.Flag(name, fallback ?? false), JsonNodeKind.Bool, fallback != null, set, (n, k, r) => n.AddField(k, get(r)), null);

    /// <summary>A 3D vector as [x, y, z].</summary>
    public SaveRecordShape<TRecord> Vector(string name, Func<TRecord, Vector3> get, Action<TRecord, Vector3> set) =>
        Value(Block.Declare(name, DataKeyKind.Vector, false, static (b, k) => b.GetVector3(k)), JsonNodeKind.Array, false, set, (n, k, r) => n.SetVector3(get(r), k), null);

    /// <summary>A date-time stored as its binary value; <paramref name="read"/> says what an absent, future or broken value reads as.</summary>
    public SaveRecordShape<TRecord> Time(string name, Func<TRecord, DateTime> get, Action<TRecord, DateTime> set, Func<JsonNode, string, DateTime> read) =>
        Value(Block.Declare(name, DataKeyKind.Number, false, read), null, true, set, (n, k, r) => n.AddField(k, get(r).ToBinary()), null);

    /// <summary>A list of texts; a JSON null in it reads as an empty text.</summary>
    public SaveRecordShape<TRecord> Texts(string name, Func<TRecord, List<string>> get, bool omitEmpty = false) =>
        Key(name, DataKeyKind.List, (r, b, at) =>
            {
                ListIn(b, name, at);
                Refill(get(r), b.GetStringList(name).Select(static t => t ?? ""));
            },
            (n, k, r) => n.SetStringList(get(r), k), omitEmpty ? r => get(r).Count == 0 : null);

    /// <summary>
    /// Numbers by name. An empty table is written as JSON null, as the dictionary writer has always done, unless
    /// <paramref name="emptyAsObject"/>.
    /// </summary>
    public SaveRecordShape<TRecord> NumberTable(string name, Func<TRecord, Dictionary<string, float>> get, Action<TRecord, Dictionary<string, float>> set,
        bool emptyAsObject = false) =>
        Key(name, DataKeyKind.Table, (r, b, _) =>
            {
                if (b.HasValue(name)) set(r, b.GetFloatDictionary(name));
            },
            (n, k, r) =>
            {
                if (!emptyAsObject)
                {
                    n.SetFloatDictionary(get(r), k);
                    return;
                }
                var table = new JsonNode(JsonNodeKind.Object);
                foreach (var (entry, value) in get(r)) table.AddField(entry, value);
                n.AddField(k, table);
            });

    /// <summary>Whole numbers by name; none (null) is not written, an empty table is written as JSON null.</summary>
    public SaveRecordShape<TRecord> WholeTable(string name, Func<TRecord, Dictionary<string, int>?> get, Action<TRecord, Dictionary<string, int>> set) =>
        Key(name, DataKeyKind.Table, (r, b, _) =>
            {
                if (b.HasValue(name)) set(r, b.GetIntDictionary(name));
            },
            (n, k, r) => n.SetIntDictionary(get(r)!, k), r => get(r) == null);

    /// <summary>A record of its own that every record has; absent, it reads as the child read from nothing.</summary>
    public SaveRecordShape<TRecord> Record<TChild>(string name, Func<TRecord, TChild> get, Action<TRecord, TChild> set)
        where TChild : class, ISaveRecord<TChild> =>
        Key(name, DataKeyKind.Block, (r, b, at) => set(r, TChild.FromJson(b.GetObject(name), at.At(name))), (n, k, r) => n.AddField(k, get(r).ToJson()));

    /// <summary>
    /// A record of its own that may be missing: absent or JSON null keeps the member (null in a new record). None is
    /// not written, or written as <paramref name="writtenWhenNull"/> gives it.
    /// </summary>
    public SaveRecordShape<TRecord> OptionalRecord<TChild>(string name, Func<TRecord, TChild?> get, Action<TRecord, TChild> set,
        Func<JsonNode>? writtenWhenNull = null, Func<TRecord, bool>? omitWhen = null)
        where TChild : class, ISaveRecord<TChild> =>
        Key(name, DataKeyKind.Block, (r, b, at) =>
            {
                if (b.HasValue(name)) set(r, TChild.FromJson(b.GetObject(name), at.At(name)));
            },
            (n, k, r) => n.AddField(k, get(r)?.ToJson() ?? writtenWhenNull?.Invoke()), omitWhen);

    /// <summary>A list of records, each read by its own declaration.</summary>
    public SaveRecordShape<TRecord> Records<TChild>(string name, Func<TRecord, List<TChild>> get, bool omitEmpty = false)
        where TChild : class, ISaveRecord<TChild> =>
        Records(name, get, static (_, node, at) => TChild.FromJson(node, at), omitEmpty);

    /// <summary>
    /// A list of records read by <paramref name="read"/>, which may give null to leave an element out (it logs why).
    /// <paramref name="written"/> gives the elements to write when they are not the list itself.
    /// </summary>
    public SaveRecordShape<TRecord> Records<TChild>(string name, Func<TRecord, List<TChild>> get, Func<TRecord, JsonNode, SaveReading, TChild?> read,
        bool omitEmpty = false, Func<TRecord, IEnumerable<TChild>>? written = null)
        where TChild : class, ISaveRecord =>
        Key(name, DataKeyKind.List, (r, b, at) =>
            {
                var list = get(r);
                list.Clear();
                var elements = ListIn(b, name, at);
                var listAt = at.At(name);
                for (var i = 0; i < elements.Count; i++)
                {
                    if (read(r, elements[i], listAt.At(i)) is { } element) list.Add(element);
                }
            },
            (n, k, r) =>
            {
                var array = new JsonNode(JsonNodeKind.Array);
                foreach (var element in written?.Invoke(r) ?? get(r)) array.Append(element.ToJson());
                n.AddField(k, array);
            },
            omitEmpty ? r => get(r).Count == 0 : null);

    /// <summary>Records by name, in file order; a name that repeats keeps its first record, as every lookup does.</summary>
    public SaveRecordShape<TRecord> RecordTable<TChild>(string name, Func<TRecord, IDictionary<string, TChild>> get)
        where TChild : class, ISaveRecord<TChild> =>
        RecordTable(name, get, static (_, node, at) => TChild.FromJson(node, at));

    /// <summary>
    /// Records by name read by <paramref name="read"/>, which may give null to leave an entry out (it logs why). A
    /// value that is no table is a <see cref="FormatException"/> naming the file and the key path.
    /// </summary>
    public SaveRecordShape<TRecord> RecordTable<TChild>(string name, Func<TRecord, IDictionary<string, TChild>> get, Func<string, JsonNode, SaveReading, TChild?> read)
        where TChild : class, ISaveRecord =>
        Key(name, DataKeyKind.Table, (r, b, at) =>
            {
                var table = get(r);
                table.Clear();
                if (!b.HasValue(name)) return;
                var stored = b.GetObject(name);
                var tableAt = at.At(name);
                if (stored.Kind != JsonNodeKind.Object) throw tableAt.WrongKind("a table of records", stored.Kind);
                for (var i = 0; i < stored.Count; i++)
                {
                    var entry = stored.Keys[i];
                    if (!table.ContainsKey(entry) && read(entry, stored[i], tableAt.At(entry)) is { } record) table.Add(entry, record);
                }
            },
            (n, k, r) =>
            {
                var node = new JsonNode(JsonNodeKind.Object);
                foreach (var (entry, record) in get(r)) node.AddField(entry, record.ToJson());
                n.AddField(k, node);
            });

    /// <summary>
    /// A key of any other kind: <paramref name="read"/> gets the record, the whole block and where the block is, and
    /// reads the key (absent included); <paramref name="write"/> adds it to the written block, or leaves it out.
    /// </summary>
    public SaveRecordShape<TRecord> Key(string name, DataKeyKind kind, Action<TRecord, JsonNode, SaveReading> read, Action<JsonNode, string, TRecord> write,
        Func<TRecord, bool>? omitWhen = null, bool required = false)
    {
        _keys.Add(new SaveKey(Block.Declare(name, kind, required, static (b, k) => b.FindField(k)), read, write, omitWhen));
        return this;
    }

    /// <summary>A key older saves hold and this build only reads: it is known, so never reported, and never written.</summary>
    public SaveRecordShape<TRecord> Legacy(string name, DataKeyKind kind, Action<TRecord, JsonNode, SaveReading> read) =>
        Key(name, kind, read, static (_, _, _) => { });

    /// <summary>
    /// Reads <paramref name="block"/> into <paramref name="record"/>. Each key the declaration lacks is reported
    /// once and not read; a missing required key throws <see cref="SaveKeyMissingException"/>. A JSON null reads as
    /// an empty record; any other block that is no object throws <see cref="FormatException"/>.
    /// </summary>
    public TRecord Read(TRecord record, JsonNode block, SaveReading? at = null)
    {
        at ??= SaveReading.Unnamed;
        if (block.Kind is JsonNodeKind.Object or JsonNodeKind.Baked)
        {
            foreach (var unknown in Block.UnknownKeysIn(block)) at.ReportUnknown(unknown);
        }
        else if (!block.IsNull) throw at.WrongKind("a record", block.Kind);
        if (Block.FirstMissingKey(block) is { } missing) throw at.Missing(missing);
        foreach (var key in _keys) key.Read(record, block, at);
        return record;
    }

    /// <summary>The record's block: its keys in declaration order, each as its declaration writes it.</summary>
    public JsonNode Write(TRecord record)
    {
        var node = new JsonNode(JsonNodeKind.Object);
        foreach (var key in _keys)
        {
            if (key.OmitWhen?.Invoke(record) != true) key.Write(node, key.Declared.Name, record);
        }
        return node;
    }

    private static void Refill<T>(List<T> list, IEnumerable<T> values)
    {
        list.Clear();
        list.AddRange(values);
    }

    /// <summary>The list under <paramref name="name"/>, empty when absent or JSON null; any other kind is refused.</summary>
    private static List<JsonNode> ListIn(JsonNode block, string name, SaveReading at)
    {
        if (block.FindField(name) is { IsNull: false, Kind: not JsonNodeKind.Array } found) throw at.At(name).WrongKind("a list", found.Kind);
        return block.GetNodeList(name);
    }

    /// <summary>
    /// A value key; a present value of another kind than <paramref name="kind"/> (JSON null aside, which reads as
    /// the zero value) is refused. A null kind leaves the check to the key's own reader.
    /// </summary>
    private SaveRecordShape<TRecord> Value<T>(DataKey<T> declared, JsonNodeKind? kind, bool readsAbsent, Action<TRecord, T> set,
        Action<JsonNode, string, TRecord> write, Func<TRecord, bool>? omitWhen)
    {
        _keys.Add(new SaveKey(declared, (r, b, at) =>
        {
            // Read in place: the kind check makes no node of the value.
            var present = b.TryGetScalar(declared.Name, out var found);
            if (kind != null && present && found.Kind != JsonNodeKind.Null && found.Kind != kind) throw at.At(declared.Name).WrongKind(KindName(kind.Value), found.Kind);
            if (readsAbsent || present) set(r, declared.Read(b));
        }, write, omitWhen));
        return this;
    }

    private static string KindName(JsonNodeKind kind) => kind switch
    {
        JsonNodeKind.String => "a text",
        JsonNodeKind.Number => "a number",
        JsonNodeKind.Bool => "true or false",
        _ => "a list of numbers",
    };

    private sealed record SaveKey(DataKey Declared, Action<TRecord, JsonNode, SaveReading> Read, Action<JsonNode, string, TRecord> Write, Func<TRecord, bool>? OmitWhen);
}
