using Tidefall.Game.Core.Scenes;

namespace Tidefall.Game.World;

/// <summary>A place of the global map: a named spot in one scene.</summary>
public sealed class GlobalMapPlace(string name, SceneData scene)
{
    public string Name { get; } = name;

    public SceneData Scene { get; } = scene;
}
