using System.Text;
using Tidefall.Game.Core.Json;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Storage;

namespace Tidefall.Game.Level;

/// <summary>
/// An authoring tool: hands out unique ids by prefix ("crate@3") for a scene, keeping one counter per prefix in a
/// "_meta.dt" file beside the scene file. Nothing in the running game calls it.
/// </summary>
public sealed class SceneMetaDataManager : Component, IFrameUpdate
{
    public const string MetaFileSuffix = "_meta.dt";
    public const string UniqueIdsKey = "unique_ids";

    /// <summary>The counter file; set by <see cref="Load"/>.</summary>
    public string MetaFilePath { get; private set; } = "";

    public JsonNode Metadata { get; private set; } = new(JsonNodeKind.Object);

    public bool IsDirty { get; private set; }

    /// <summary>Set when the counter file exists but cannot be read: no ids are handed out, so none repeat.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>
    /// The current engine's known instance, else one found in the scene, else a new one on a new object; a new one
    /// loads.
    /// </summary>
    public static SceneMetaDataManager GetInstance(string sceneFilePath)
    {
        var engine = Engine.Current;
        var known = engine.State<KnownInstance>();
        if (known.Manager is not { IsAlive: true })
        {
            known.Manager = engine.Objects.FindFirst<SceneMetaDataManager>()
                            ?? new SceneObject(engine, "SceneMetaDataManager").AddComponent<SceneMetaDataManager>();
            known.Manager.Load(sceneFilePath);
        }
        return known.Manager;
    }

    /// <summary>Reads the counters kept beside <paramref name="sceneFilePath"/> (none yet: all counters at 0).</summary>
    public void Load(string sceneFilePath)
    {
        MetaFilePath = MetaPathFor(sceneFilePath);
        Metadata = ReadFile(MetaFilePath, out var unreadable);
        IsUnreadable = unreadable;
    }

    public static string MetaPathFor(string sceneFilePath) =>
        Path.Combine(Path.GetDirectoryName(sceneFilePath) ?? "", Path.GetFileNameWithoutExtension(sceneFilePath) + MetaFileSuffix);

    /// <summary>The next id of <paramref name="prefix"/>: the prefix, "@" and its count; the file is written next frame.</summary>
    public string NextUniqueId(string prefix)
    {
        if (IsUnreadable)
            throw new InvalidOperationException($"{Path.GetFileName(MetaFilePath)} is unreadable; fix or remove it before handing out ids.");
        if (!Metadata.HasField(UniqueIdsKey)) Metadata.SetField(UniqueIdsKey, new JsonNode(JsonNodeKind.Object));
        var ids = Metadata[UniqueIdsKey]!;
        var n = ids.GetInt(prefix, 0) + 1;
        ids.SetField(prefix, JsonNode.FromLong(n));
        IsDirty = true;
        return $"{prefix}@{n}";
    }

    public void OnFrame()
    {
        if (!IsDirty) return;
        IsDirty = false;
        Save();
    }

    /// <summary>Writes the counters now (the tool's command calls this before it exits).</summary>
    public void Save()
    {
        IsDirty = false;
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true)) writer.Write(Metadata.Print());
        AtomicFile.WriteAllBytes(MetaFilePath, buffer.ToArray());
    }

    private static JsonNode ReadFile(string path, out bool unreadable)
    {
        unreadable = false;
        if (!File.Exists(path)) return new JsonNode(JsonNodeKind.Object);
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            var node = JsonNode.Parse(reader.ReadString());
            if (node.Kind == JsonNodeKind.Object) return node;
            Log.Error($"{Path.GetFileName(path)}: not a JSON object; no ids are handed out");
        }
        catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException)
        {
            Log.Error($"{Path.GetFileName(path)}: unreadable ({ex.Message}); no ids are handed out");
        }
        unreadable = true;
        return new JsonNode(JsonNodeKind.Object);
    }

    private sealed class KnownInstance
    {
        public SceneMetaDataManager? Manager { get; set; }
    }
}
