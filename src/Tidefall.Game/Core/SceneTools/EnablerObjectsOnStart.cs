using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>On start, activates every marked child object, inactive ones included.</summary>
public sealed class EnablerObjectsOnStart : Component
{
    protected override void OnStarted()
    {
        foreach (var marker in GetComponentsInChildren<EnableObjectOnStartMarker>(includeInactive: true))
            marker.SceneObject.SetActive(true);
    }
}
