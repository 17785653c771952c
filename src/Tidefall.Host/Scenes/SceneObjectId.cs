using Tidefall.Host.Objects;

namespace Tidefall.Host.Scenes;

/// <summary>The unique id a scene file gave a placed object, so saved state can find it again.</summary>
public sealed class SceneObjectId : Component
{
    public string Id { get; set; } = "";
}
