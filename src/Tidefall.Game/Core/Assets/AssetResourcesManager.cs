using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Core.Assets;

/// <summary>
/// Maps the game's short asset keys to resource paths ("Paths.json") and makes object templates, materials and
/// empty holder objects from them. The resource path of an object template is its host template key.
/// </summary>
public sealed class AssetResourcesManager : Component
{
    /// <summary>The current game's template keys.</summary>
    public static Dictionary<string, string> Paths => GameContext.Current.AssetPaths.Paths;

    public static Dictionary<string, string> Materials => GameContext.Current.AssetPaths.Materials;

    public static Dictionary<string, string> Sounds => GameContext.Current.AssetPaths.Sounds;

    /// <summary>Fills the three tables; each of "prefabs", "materials" and "sounds" is required.</summary>
    public static void LoadPaths(DataReferencesLoader registry)
    {
        var file = DataReferencesLoader.FileNameOf(ReferencesNames.Paths)!;
        JsonNode root;
        try
        {
            root = JsonNode.Parse(registry.GetFileText(ReferencesNames.Paths));
        }
        catch (System.Text.Json.JsonException ex)
        {
            throw new ConfigurationException(file, "", "malformed JSON: " + ex.Message, ex);
        }
        var tables = GameContext.Current.AssetPaths;
        foreach (var (key, table) in new[] { ("prefabs", tables.Paths), ("materials", tables.Materials), ("sounds", tables.Sounds) })
        {
            if (!root.HasValue(key)) throw new ConfigurationException(file, key, "required key missing");
            foreach (var (k, path) in root.GetStringDictionary(key)) table[k] = path ?? "";
        }
    }

    public static SceneObject? InstantiateChild(SceneObject? parent, string key)
    {
        if (Paths.TryGetValue(key, out var path)) return InstantiateChildByPath(parent, path);
        Log.Error(key + " not exist in path");
        return null;
    }

    /// <summary>Under a parent the instance sits at its origin with unit scale and takes the parent's layer.</summary>
    public static SceneObject? InstantiateChildByPath(SceneObject? parent, string path)
    {
        var template = Find(path);
        if (template == null)
        {
            Log.Error(path + " not exist");
            return null;
        }
        var instance = Engine.Current.Templates.Instantiate(template);
        if (parent != null)
        {
            instance.Transform.SetParent(parent.Transform, keepWorldPose: false);
            ResetLocal(instance.Transform);
            instance.Layer = parent.Layer;
        }
        return instance;
    }

    public static SceneObject? InstantiateWithTransform(string key, SceneObject? parent, Vector3 localPosition, Vector3 localScale, Quaternion localRotation)
    {
        var instance = Make(key);
        if (instance == null) return null;
        if (parent != null) instance.Transform.SetParent(parent.Transform, keepWorldPose: false);
        instance.Transform.LocalPosition = localPosition;
        instance.Transform.LocalScale = localScale;
        instance.Transform.LocalRotation = localRotation;
        return instance;
    }

    /// <summary>With a parent the instance is re-parented; with <paramref name="reset"/> it also sits at the parent's origin.</summary>
    public static SceneObject? Instantiate(string key, SceneObject? parent, bool reset)
    {
        var instance = Make(key);
        if (instance == null || parent == null) return instance;
        instance.Transform.SetParent(parent.Transform, keepWorldPose: false);
        if (reset) ResetLocal(instance.Transform);
        return instance;
    }

    /// <summary>As <see cref="Instantiate"/> at the parent's origin, keeping the instance's own local scale.</summary>
    public static SceneObject? InstantiateKeepScale(string key, SceneObject? parent)
    {
        var instance = Make(key);
        if (instance == null || parent == null) return instance;
        var scale = instance.Transform.LocalScale;
        instance.Transform.SetParent(parent.Transform, keepWorldPose: false);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.Transform.LocalScale = scale;
        return instance;
    }

    /// <summary>The template of a key without making an instance; the key must be listed.</summary>
    public static Template? LoadPrefab(string key)
    {
        var template = Find(Paths[key]);
        if (template == null) Log.Error(key + " not exist");
        return template;
    }

    public static SceneObject CreateEmptyObject(string? name, Transform? parent)
    {
        var obj = new SceneObject();
        if (!string.IsNullOrEmpty(name)) obj.Name = name;
        if (parent != null) obj.Transform.SetParent(parent, keepWorldPose: false);
        ResetLocal(obj.Transform);
        return obj;
    }

    /// <summary>A material is a host asset registered under its resource path.</summary>
    public static Material? LoadMaterial(string key)
    {
        if (!Materials.TryGetValue(key, out var path))
        {
            Log.Error($"{key} not in list of materials");
            return null;
        }
        var material = Engine.Current.Assets.Get<Material>(path);
        if (material == null) Log.Error($"{key} not exist");
        return material;
    }

    private static SceneObject? Make(string key)
    {
        if (!Paths.TryGetValue(key, out var path)) return null;
        var template = Find(path);
        if (template == null)
        {
            Log.Error(key + " not exist");
            return null;
        }
        return Engine.Current.Templates.Instantiate(template);
    }

    // Resource paths name files from the content root ("templates/placed/crate"); the library keys them from its folder.
    /// <summary>Whether <paramref name="key"/> names a template that ships, without logging.</summary>
    public static bool HasTemplate(string key) => Paths.TryGetValue(key, out var path) && Engine.Current.Templates.Exists(TemplateKey(path));

    private static string TemplateKey(string path)
    {
        const string folder = TemplateLibrary.Folder + "/";
        return path.StartsWith(folder, StringComparison.Ordinal) ? path[folder.Length..] : path;
    }

    private static Template? Find(string path)
    {
        if (path.Length == 0) return null;
        return Engine.Current.Templates.Find(TemplateKey(path));
    }

    private static void ResetLocal(Transform t)
    {
        t.LocalScale = Vector3.One;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
    }
}
