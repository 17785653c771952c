using System.Text.Json;
using Tidefall.Host.Logging;
using Tidefall.Host.Templates;

namespace Tidefall.Host.Rendering.Materials;

/// <summary>
/// Shared materials kept as content files "materials/NAME.json" (the fields of a <see cref="Material"/>), found as
/// assets by the key "materials/NAME". Each is read once; a broken file is logged by name and key and gives none.
/// </summary>
public static class MaterialLibrary
{
    /// <summary>The content folder of the material files.</summary>
    public const string Folder = "materials";

    /// <summary>Lets <paramref name="engine"/> find materials by key.</summary>
    public static void Install(Engine engine)
    {
        var loaded = new Dictionary<string, Material?>(StringComparer.Ordinal);
        engine.Assets.AddResolver((key, type) =>
        {
            if (!type.IsAssignableFrom(typeof(Material)) || !key.StartsWith(Folder + "/", StringComparison.Ordinal)) return null;
            if (!loaded.TryGetValue(key, out var material)) loaded[key] = material = Load(engine, key);
            return material;
        });
    }

    private static Material? Load(Engine engine, string key)
    {
        var file = key + ".json";
        if (!engine.Content.Exists(file)) return null;
        try
        {
            using var doc = JsonDocument.Parse(engine.Content.ReadText(file));
            var ctx = new BindContext(engine, file, null) { ObjectPath = "material" };
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw ctx.Error("material", "must be an object");
            var material = new Material { Name = key[(Folder.Length + 1)..] };
            FieldBinder.Bind(material, doc.RootElement, ctx);
            return material;
        }
        catch (Exception ex) when (ex is JsonException or TemplateException)
        {
            Log.Error($"{file}: {ex.Message}");
            return null;
        }
    }
}
