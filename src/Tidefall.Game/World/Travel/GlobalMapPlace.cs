using System.Numerics;
using Tidefall.Game.Core.Scenes;

namespace Tidefall.Game.World.Travel;

/// <summary>A scene as a place of the global map: its rectangle, and the conversion of scene positions to map positions.</summary>
public sealed class GlobalMapPlace
{
    /// <summary>A record without map bounds cannot become a place: <see cref="ArgumentException"/>.</summary>
    public GlobalMapPlace(SceneData scene)
    {
        Scene = scene;
        MapBounds = scene.GetLevelContent(LevelContentType.MapBounds) as SceneMapBounds?
            ?? throw new ArgumentException($"scene \"{scene.SceneName}\" has no MapBounds", nameof(scene));
    }

    public SceneData Scene { get; }

    public SceneMapBounds MapBounds { get; set; }

    /// <summary>A thousandth of the scene position, moved to the scene's origin on the map.</summary>
    public Vector3 LocalToMap(Vector3 local) =>
        new(local.X / 1000f + Scene.MapPosition.X, local.Y / 1000f, local.Z / 1000f + Scene.MapPosition.Y);
}
