using System.Text.Json;
using Tidefall.Host.Objects;
using Tidefall.Host.Scenes;
using Tidefall.Host.Templates;

namespace Tidefall.Host.Rendering;

/// <summary>Builds a scene section as one object holding one component whose fields the section sets.</summary>
internal sealed class ComponentSectionLoader<T>(string sectionKey, string objectName) : ISceneSectionLoader where T : Component, new()
{
    public void Load(Engine engine, string sceneName, JsonElement section)
    {
        var file = $"{SceneManager.Folder}/{sceneName}.json";
        if (section.ValueKind != JsonValueKind.Object) throw new TemplateException(file, sectionKey, null, null, $"'{sectionKey}' must be an object");
        var ctx = new BindContext(engine, file, null) { ObjectPath = sectionKey, ComponentName = typeof(T).Name };
        var component = new T();
        // Bound before it joins an object, so a bad field leaves no half-built object behind.
        FieldBinder.Bind(component, section, ctx);
        new SceneObject(engine, objectName).AddComponent(component);
    }
}
