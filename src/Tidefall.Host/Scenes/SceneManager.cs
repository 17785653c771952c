using System.Text.Json;
using Tidefall.Host.Logging;
using Tidefall.Host.Templates;

namespace Tidefall.Host.Scenes;

/// <summary>
/// Loads scene files from the content's "scenes" folder in single mode: the old scene's objects are destroyed
/// (keep-alive roots stay), then sections and placed objects are built a few per frame, then listeners hear of it.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The content folder of the scene files.</summary>
    public const string Folder = "scenes";

    /// <summary>Placed objects built per frame while loading.</summary>
    public int ObjectsPerFrame { get; set; } = 64;

    private static readonly HashSet<string> PlacedObjectKeys = ["id"];
    private readonly Engine _engine;
    private readonly Dictionary<string, ISceneSectionLoader> _sections = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _inline = new(StringComparer.Ordinal);
    private readonly Queue<SceneLoadOperation> _requests = new();
    private LoadState? _current;

    internal SceneManager(Engine engine) => _engine = engine;

    /// <summary>The scene new objects belong to.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Whether a load runs or waits.</summary>
    public bool IsLoading => _current != null || _requests.Count > 0;

    /// <summary>Raised after a scene finished loading, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed, with its name.</summary>
    public event Action<string>? SceneUnloaded;

    /// <summary>Lets scenes have a section <paramref name="key"/>, built by <paramref name="loader"/>.</summary>
    public void RegisterSection(string key, ISceneSectionLoader loader) => _sections[key] = loader;

    /// <summary>Makes a scene available from JSON text rather than a file (tests).</summary>
    public void RegisterInline(string name, string json) => _inline[name] = json;

    /// <summary>Whether a scene of that name can be loaded.</summary>
    public bool Exists(string name) => _inline.ContainsKey(name) || _engine.Content.Exists(FileOf(name));

    /// <summary>Every scene that can be loaded, by its exact (case-sensitive) name, sorted.</summary>
    public IReadOnlyList<string> SceneNames()
    {
        var names = new SortedSet<string>(_inline.Keys, StringComparer.Ordinal);
        foreach (var file in _engine.Content.List(Folder, ".json")) names.Add(file[(Folder.Length + 1)..^".json".Length]);
        return [.. names];
    }

    /// <summary>Starts loading <paramref name="name"/>; the work happens at the ends of the following frames.</summary>
    public SceneLoadOperation LoadScene(string name)
    {
        var op = new SceneLoadOperation(name);
        _requests.Enqueue(op);
        return op;
    }

    /// <summary>Loads a scene to completion at once (tests, tools); returns the finished operation.</summary>
    public SceneLoadOperation LoadSceneNow(string name)
    {
        var op = LoadScene(name);
        while (!op.IsDone) Step();
        return op;
    }

    private static string FileOf(string name) => $"{Folder}/{name}.json";

    /// <summary>Advances the current load by one step; the engine calls this at the end of each frame.</summary>
    internal void Step()
    {
        if (_current == null)
        {
            if (_requests.Count == 0) return;
            _current = new LoadState(_requests.Dequeue());
        }
        var state = _current;
        try
        {
            if (StepLoad(state)) return;
            _current = null;
            Log.Info($"Scene '{state.Op.SceneName}' loaded ({state.Objects.Count} objects).");
            state.Op.Complete(null);
            SceneLoaded?.Invoke(state.Op.SceneName);
        }
        catch (Exception ex) when (ex is TemplateException or JsonException or IOException or InvalidOperationException or ArgumentException)
        {
            _current = null;
            var message = ex is TemplateException ? ex.Message : $"{FileOf(state.Op.SceneName)}: {ex.Message}";
            Log.Error($"Scene load failed: {message}");
            state.Op.Complete(message);
        }
    }

    /// <summary>One step of the load; false when it is finished.</summary>
    private bool StepLoad(LoadState s)
    {
        var file = FileOf(s.Op.SceneName);
        switch (s.Phase)
        {
            case LoadPhase.Read:
                string text;
                if (_inline.TryGetValue(s.Op.SceneName, out var inline)) text = inline;
                else if (_engine.Content.Exists(file)) text = _engine.Content.ReadText(file);
                else throw new TemplateException(file, "", null, null, $"no scene '{s.Op.SceneName}'");
                s.Document = TemplateParser.ParseDocument(file, text);
                ReadSections(s, file);
                s.Phase = LoadPhase.Unload;
                break;
            case LoadPhase.Unload:
                Unload();
                ActiveScene = s.Op.SceneName;
                s.Phase = LoadPhase.Sections;
                break;
            case LoadPhase.Sections:
                if (s.NextSection < s.Sections.Count)
                {
                    var (key, element) = s.Sections[s.NextSection++];
                    if (_sections.TryGetValue(key, out var loader)) loader.Load(_engine, s.Op.SceneName, element);
                    else Log.Warning($"{file}: section '{key}' has no loader here and is skipped.");
                }
                else s.Phase = LoadPhase.Objects;
                break;
            case LoadPhase.Objects:
                for (var n = 0; n < ObjectsPerFrame && s.NextObject < s.Objects.Count; n++)
                    BuildPlaced(s.Objects[s.NextObject++], file);
                if (s.NextObject >= s.Objects.Count)
                {
                    s.Document?.Dispose();
                    return false;
                }
                break;
        }
        var total = 2 + s.Sections.Count + s.Objects.Count;
        var done = (int)s.Phase + s.NextSection + s.NextObject;
        s.Op.Progress = Math.Min(0.99f, done / (float)total);
        return true;
    }

    private static void ReadSections(LoadState s, string file)
    {
        var root = s.Document!.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new TemplateException(file, "", null, null, "a scene file must be a JSON object");
        foreach (var prop in root.EnumerateObject())
        {
            if (prop.Name == "objects")
            {
                if (prop.Value.ValueKind != JsonValueKind.Array) throw new TemplateException(file, "", null, null, "'objects' must be an array");
                foreach (var o in prop.Value.EnumerateArray())
                    s.Objects.Add((TemplateParser.ParseNode(o, file, "", PlacedObjectKeys), o.TryGetProperty("id", out var id) ? id.GetString() : null));
            }
            else if (prop.Name != "name")
            {
                s.Sections.Add((prop.Name, prop.Value));
            }
        }
    }

    private void BuildPlaced((TemplateNode Node, string? Id) placed, string file)
    {
        var obj = _engine.Templates.Build(placed.Node, file, null);
        if (placed.Id != null) obj.AddComponent<SceneObjectId>().Id = placed.Id;
    }

    private void Unload()
    {
        var old = ActiveScene;
        foreach (var root in _engine.Objects.Roots.ToArray())
        {
            if (!root.KeepAlive) _engine.Lifecycle.DestroyNow(root);
        }
        if (old.Length > 0) SceneUnloaded?.Invoke(old);
    }

    private enum LoadPhase { Read, Unload, Sections, Objects }

    private sealed class LoadState(SceneLoadOperation op)
    {
        public SceneLoadOperation Op { get; } = op;
        public LoadPhase Phase;
        public JsonDocument? Document;
        public readonly List<(string Key, JsonElement Element)> Sections = [];
        public readonly List<(TemplateNode Node, string? Id)> Objects = [];
        public int NextSection;
        public int NextObject;
    }
}
