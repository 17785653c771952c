using Tidefall.Game.Core.Physics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Map;

/// <summary>
/// The miniature draws on a layer of its own: only the map camera draws it, and the player's cameras cull it.
/// Templates set a layer per object only, so whatever joins the map is put on the layer whole.
/// </summary>
public static class MapLayer
{
    public const int Layer = GameLayers.Map;

    public static void Apply(SceneObject obj)
    {
        obj.Layer = Layer;
        foreach (var child in obj.Transform.Children) Apply(child.SceneObject);
    }
}
