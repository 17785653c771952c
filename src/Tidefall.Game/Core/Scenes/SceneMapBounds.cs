namespace Tidefall.Game.Core.Scenes;

/// <summary>The rectangle of a scene on the map: centre and extent.</summary>
public readonly record struct SceneMapBounds(float X, float Y, float Width, float Height);
