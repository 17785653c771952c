using Tidefall.Host.Objects;

namespace Tidefall.Host.Scenes;

/// <summary>The unique id a scene file gave a placed object, so saved state can find it again.</summary>
public sealed class SceneObjectId : Component
{
    /// <summary>The object's id, unique within its scene.</summary>
    public string Id { get; set; } = "";
}
