using Tidefall.Host.Objects;

namespace Tidefall.Host.Rendering.Scenery;

/// <summary>
/// Marks a scene where nothing is played, such as a menu's backdrop: while one is enabled the window redraws the 3D
/// views only a few times a second and shows the last image in between, while the UI is drawn every frame.
/// </summary>
public sealed class StillScene : Component
{
    /// <summary>Whether <paramref name="engine"/> has an enabled one.</summary>
    public static bool AnyIn(Engine engine) => engine.Enabled.First<StillScene>() != null;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);
}
