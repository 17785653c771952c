using Tidefall.Host.Objects;

namespace Tidefall.Host.Audio;

/// <summary>Marks where the ears are (usually on the camera); 3D sources are heard relative to the first enabled one.</summary>
public sealed class AudioListener : Component
{
    /// <inheritdoc/>
    protected internal override void OnEnabled() => AudioSystem.Install(Engine).AddListener(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => AudioSystem.Install(Engine).RemoveListener(this);
}
