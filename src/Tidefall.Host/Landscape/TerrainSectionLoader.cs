using System.Text.Json;
using Tidefall.Host.Objects;
using Tidefall.Host.Scenes;
using Tidefall.Host.Templates;

namespace Tidefall.Host.Landscape;

/// <summary>Builds the "terrain" section of a scene: an object named "Terrain" with a <see cref="Terrain"/> component.</summary>
public sealed class TerrainSectionLoader : ISceneSectionLoader
{
    /// <summary>The scene file's key of the section.</summary>
    public const string SectionKey = "terrain";

    /// <summary>Lets the scenes of <paramref name="engine"/> have a terrain section.</summary>
    public static void Install(Engine engine) => engine.Scenes.RegisterSection(SectionKey, new TerrainSectionLoader());

    /// <inheritdoc/>
    public void Load(Engine engine, string sceneName, JsonElement section)
    {
        var file = $"{SceneManager.Folder}/{sceneName}.json";
        var ctx = new BindContext(engine, file, null) { ObjectPath = SectionKey };
        if (section.ValueKind != JsonValueKind.Object) throw ctx.Error(SectionKey, "must be an object");
        var settings = new TerrainSettings();
        FieldBinder.Bind(settings, section, ctx);
        Heightfield field;
        try
        {
            if (settings.HeightImage.Length > 0) settings.Heights = ImageHeights(engine, settings);
            field = TerrainGenerator.BuildHeightfield(settings);
        }
        catch (Exception ex) when (ex is ArgumentException or FileNotFoundException)
        {
            throw new TemplateException(file, SectionKey, null, null, ex.Message);
        }
        var obj = new SceneObject(engine, "Terrain");
        var terrain = obj.AddComponent<Terrain>();
        terrain.Material = settings.Material;
        terrain.TreePrototypes.AddRange(settings.TreePrototypes);
        terrain.Trees.AddRange(TerrainGenerator.ScatterTrees(settings, field));
        // Set last: components that react to the field (colliders, meshes) see the trees already in place.
        terrain.Heightfield = field;
        // The field is new, so nothing follows it yet: raising its change here would only make the collider build
        // its mesh a second time at the first physics step.
        obj.AddComponent<Physics.TerrainCollider>();
    }

    private static List<float[]> ImageHeights(Engine engine, TerrainSettings settings)
    {
        if (!engine.Content.Exists(settings.HeightImage)) throw new FileNotFoundException($"height image '{settings.HeightImage}' not found.");
        var rows = HeightImage.Read(engine.Content.ReadBytes(settings.HeightImage));
        foreach (var row in rows)
        {
            for (var i = 0; i < row.Length; i++) row[i] = settings.SeaFloor + row[i] * settings.HeightImageScale;
        }
        return rows;
    }
}
