using Tidefall.Game.Core.Startup;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>The HUD's craft indicator: shown and filling while a craft runs, hidden when its items arrive.</summary>
public sealed class CraftProgressWidget : UiBaseWidgetView
{
    private bool _shown;

    public UiSprite? FillSprite { get; set; }

    /// <summary>Spun while the craft runs.</summary>
    public SceneObject? CraftAnimation { get; set; }

    public float AnimationDegreesPerSecond { get; set; } = 180f;

    protected override void OnInitialized()
    {
        _shown = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Ticked by its HUD parent; the widget's own object may be hidden.</summary>
    public void Tick(float dt)
    {
        if (GameManager.Instance == null) return;
        if (CraftPanelPlayer.Craft?.CurrentProcess is { } process)
        {
            if (!_shown)
            {
                SceneObject.SetActive(true);
                _shown = true;
            }
            if (FillSprite != null) FillSprite.FillAmount = process.Progress;
            if (CraftAnimation != null) CraftAnimation.Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, -AnimationDegreesPerSecond * dt * MathF.PI / 180f);
        }
        else if (_shown)
        {
            SceneObject.SetActive(false);
            _shown = false;
        }
    }
}
