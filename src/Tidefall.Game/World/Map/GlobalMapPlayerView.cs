using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Map;

/// <summary>The player's arrow; hidden while the player drives, when the vehicle's marker shows where they are.</summary>
public sealed class GlobalMapPlayerView : GlobalMapEntityView
{
    public SceneObject? HideableRoot { get; set; }

    public bool IsVisible => HideableRoot?.ActiveSelf ?? false;

    protected override bool FollowsEntity => true;

    protected override bool DestroyedWithEntity => false;

    public void SetVisible(bool visible)
    {
        if (HideableRoot != null && HideableRoot.ActiveSelf != visible) HideableRoot.SetActive(visible);
    }
}
