using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Map;

/// <summary>The map panel's border marker of one island; only its arrow turns towards the island.</summary>
public sealed class GlobalMapPlaceIconView : Component
{
    public Transform? RotationRoot { get; set; }

    public void SetIconAngle(float degrees)
    {
        if (RotationRoot == null) return;
        var euler = RotationRoot.LocalEulerAngles;
        RotationRoot.LocalEulerAngles = euler with { Z = degrees };
    }
}
