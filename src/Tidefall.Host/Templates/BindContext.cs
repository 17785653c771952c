using Tidefall.Host.Objects;

namespace Tidefall.Host.Templates;

/// <summary>Where a binding happens, for resolving references and naming the place in errors.</summary>
internal sealed class BindContext(Engine engine, string file, Transform? root)
{
    public Engine Engine { get; } = engine;

    public string File { get; } = file;

    /// <summary>The template root that object paths start from; null for scene files (paths start at scene roots).</summary>
    public Transform? Root { get; } = root;

    public string ObjectPath { get; set; } = "";

    public string? ComponentName { get; set; }

    public TemplateException Error(string field, string problem) => new(File, ObjectPath, ComponentName, field, problem);

    /// <summary>Finds an object by a slash path from the template root ("" or "." is the root itself).</summary>
    public SceneObject? ResolveObject(string path)
    {
        if (Root != null)
            return path is "" or "." ? Root.SceneObject : Root.Find(path)?.SceneObject;
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var r in Engine.Objects.Roots)
        {
            if (r.Name != first || !r.IsAlive) continue;
            if (slash < 0) return r;
            var found = r.Transform.Find(path[(slash + 1)..]);
            if (found != null) return found.SceneObject;
        }
        return null;
    }
}
