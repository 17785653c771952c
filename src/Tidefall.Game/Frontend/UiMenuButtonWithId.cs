using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend;

/// <summary>A menu button with an id and two looks, one object for on and one for off; its owner switches them.</summary>
public sealed class UiMenuButtonWithId : Component
{
    public string Id { get; set; } = "";

    public SceneObject? EnableState { get; set; }

    public SceneObject? DisableState { get; set; }
}
