using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontDestroyObject : Component
{
    protected override void OnCreated() => SceneObject.KeepAlive = true;
}
