using System.Text.Json;

namespace Tidefall.Host.Scenes;

/// <summary>Builds one top-level section of a scene file ("terrain", "water", "sky"), usually as scene objects.</summary>
public interface ISceneSectionLoader
{
    /// <summary>Called while the scene loads; a thrown exception fails the load with the file and section named.</summary>
    void Load(Engine engine, string sceneName, JsonElement section);
}
