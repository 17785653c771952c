using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;

namespace Tidefall.Host.Templates;

/// <summary>
/// Loads templates by key from the content's "templates" folder (or from inline JSON) and instantiates them:
/// objects first, then component fields (so references by path find every object), then the lifecycle hooks.
/// </summary>
public sealed class TemplateLibrary
{
    /// <summary>The content folder of the template files.</summary>
    public const string Folder = "templates";

    private readonly Engine _engine;
    private readonly Dictionary<string, Template> _loaded = new(StringComparer.Ordinal);

    internal TemplateLibrary(Engine engine) => _engine = engine;

    /// <summary>One material per value among those spelled out inline, so instances batch.</summary>
    internal MaterialInterner Materials { get; } = new();

    /// <summary>Every template key the content holds, plus those registered inline.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            var keys = new SortedSet<string>(_loaded.Keys, StringComparer.Ordinal);
            foreach (var path in _engine.Content.List(Folder, ".json")) keys.Add(KeyOf(path));
            return [.. keys];
        }
    }

    /// <summary>Adds a template from JSON text under <paramref name="key"/> (tests and generated content).</summary>
    public Template Register(string key, string json, string? file = null)
    {
        file ??= $"{Folder}/{key}.json";
        using var doc = TemplateParser.ParseDocument(file, json);
        var template = new Template(key, file, TemplateParser.ParseNode(doc.RootElement, file, ""));
        _loaded[key] = template;
        return template;
    }

    /// <summary>The template for <paramref name="key"/>, or null when no such file exists. A broken file throws.</summary>
    public Template? Find(string key)
    {
        if (_loaded.TryGetValue(key, out var t)) return t;
        var file = $"{Folder}/{key}.json";
        if (!_engine.Content.Exists(file)) return null;
        return Register(key, _engine.Content.ReadText(file), file);
    }

    /// <summary>The template for <paramref name="key"/>; a missing one is a <see cref="TemplateException"/>.</summary>
    public Template Get(string key) =>
        Find(key) ?? throw new TemplateException($"{Folder}/{key}.json", "", null, null, $"no template '{key}'");

    /// <summary>Whether a template of that key is loaded or has a file.</summary>
    public bool Exists(string key) => _loaded.ContainsKey(key) || _engine.Content.Exists($"{Folder}/{key}.json");

    /// <summary>Builds the template under <paramref name="parent"/>, its root pose read as local to the parent.</summary>
    public SceneObject Instantiate(string key, Transform? parent = null) => Instantiate(Get(key), parent);

    /// <summary>
    /// Builds the template under <paramref name="parent"/>. With <paramref name="keepWorldPose"/> the root's pose is
    /// read as a world pose and kept; otherwise it is local to the parent.
    /// </summary>
    public SceneObject Instantiate(Template template, Transform? parent = null, bool keepWorldPose = false)
    {
        var root = Build(template.Root, template.File, template.Key);
        if (parent != null) root.Transform.SetParent(parent, keepWorldPose);
        return root;
    }

    /// <summary>
    /// Builds the template with its root inactive, so none of its components is created or started: a still copy
    /// whose meshes and materials can be read (icons, previews). Destroy it when done.
    /// </summary>
    public SceneObject InstantiateInactive(string key)
    {
        var template = Get(key);
        using (_engine.Lifecycle.Defer())
        {
            var root = Build(template.Root, template.File, template.Key);
            root.SetActive(false);
            return root;
        }
    }

    /// <summary>Builds the template at a world position and rotation.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = Build(template.Root, template.File, template.Key);
        if (parent != null) root.Transform.SetParent(parent, keepWorldPose: false);
        root.Transform.SetPositionAndRotation(position, rotation);
        return root;
    }

    /// <summary>Builds a parsed node at the scene root (scene files use this for placed objects).</summary>
    internal SceneObject Build(TemplateNode node, string file, string? key)
    {
        var bindings = new List<PendingBinding>();
        SceneObject? root = null;
        using (_engine.Lifecycle.Defer())
        {
            try
            {
                var stack = key == null ? new List<string>() : [key];
                root = BuildStructure(node, file, null, null, "", bindings, stack);
                foreach (var b in bindings) b.Apply(_engine);
            }
            catch
            {
                if (root != null) _engine.Lifecycle.DestroyNow(root);
                throw;
            }
        }
        return root;
    }

    private SceneObject BuildStructure(TemplateNode node, string file, Transform? parent, Transform? refRoot, string parentPath,
        List<PendingBinding> bindings, List<string> keyStack)
    {
        SceneObject obj;
        string path;
        if (node.TemplateKey != null)
        {
            if (keyStack.Contains(node.TemplateKey))
                throw new TemplateException(file, TemplateParser.Combine(parentPath, node.Name ?? node.TemplateKey), null, null,
                    $"template '{node.TemplateKey}' contains itself");
            var nested = Find(node.TemplateKey)
                ?? throw new TemplateException(file, TemplateParser.Combine(parentPath, node.Name ?? node.TemplateKey), null, null,
                    $"no template '{node.TemplateKey}'");
            keyStack.Add(node.TemplateKey);
            obj = BuildStructure(nested.Root, nested.File, parent, null, "", bindings, keyStack);
            keyStack.RemoveAt(keyStack.Count - 1);
            if (node.Name != null) obj.Name = node.Name;
            path = TemplateParser.Combine(parentPath, obj.Name);
        }
        else
        {
            obj = new SceneObject(_engine, node.Name!);
            if (parent != null) obj.Transform.SetParent(parent, keepWorldPose: false);
            path = TemplateParser.Combine(parentPath, obj.Name);
        }
        var referenceRoot = refRoot ?? obj.Transform;
        ApplyObjectValues(node, obj);
        foreach (var entry in node.Components)
        {
            var type = _engine.ComponentTypes.Resolve(entry.TypeName)
                ?? throw new TemplateException(file, path, entry.TypeName, null,
                    _engine.ComponentTypes.IsAmbiguous(entry.TypeName) ? "ambiguous component type: write its full name" : "unknown component type");
            // An entry for a type the nested template already has overrides its fields instead of adding another.
            var component = (node.TemplateKey != null ? obj.GetComponent(type) : null) ?? obj.AddComponent(type);
            bindings.Add(new PendingBinding(component, entry, file, path, referenceRoot));
        }
        foreach (var child in node.Children)
            BuildStructure(child, file, obj.Transform, referenceRoot, path, bindings, keyStack);
        return obj;
    }

    private static void ApplyObjectValues(TemplateNode node, SceneObject obj)
    {
        if (node.Layer is { } layer) obj.Layer = layer;
        if (node.Tag != null) obj.Tag = node.Tag;
        if (node.KeepAlive is { } keep) obj.KeepAlive = keep;
        if (node.Position is { } p) obj.Transform.LocalPosition = p;
        if (node.Rotation is { } r) obj.Transform.LocalRotation = Angles.Euler(r);
        if (node.Scale is { } s) obj.Transform.LocalScale = s;
        if (node.Active is { } active) obj.SetActive(active);
    }

    private static string KeyOf(string contentPath)
    {
        var rel = contentPath[(Folder.Length + 1)..];
        return rel[..^".json".Length];
    }

    private sealed record PendingBinding(Component Component, TemplateNode.ComponentEntry Entry, string File, string Path, Transform Root)
    {
        public void Apply(Engine engine)
        {
            var ctx = new BindContext(engine, File, Root) { ObjectPath = Path, ComponentName = Entry.TypeName };
            FieldBinder.Bind(Component, Entry.Fields, ctx);
        }
    }
}
