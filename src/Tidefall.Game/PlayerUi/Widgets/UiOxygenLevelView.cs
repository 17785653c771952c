using Tidefall.Game.Context;
using Tidefall.Game.Player.View;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The oxygen bar, shown only while the player's oxygen is below full.</summary>
public sealed class UiOxygenLevelView : Component, IFrameUpdate
{
    public const float FullOxygen = 100f;

    // Taken when the HUD is made; the level and its player view come and go under it.
    private readonly GameContext _game = GameContext.Current;
    private PlayerViewController? _player;

    public SceneObject? RootObj { get; set; }

    public UiSprite? StateSprite { get; set; }

    public bool IsBarShown { get; private set; }

    public void Bind(PlayerViewController? player)
    {
        _player = player;
        RootObj?.SetActive(false);
        IsBarShown = false;
    }

    public void OnFrame()
    {
        // The HUD is made before the level makes its player view, and outlives it: it follows the level's view.
        if (_player is not { IsAlive: true }) _player = _game.LevelPlayer as PlayerViewController;
        if (_player?.GlobalPlayer?.Stats.MainStats.O2Level is { } oxygen) Show(oxygen.Value, oxygen.MaxValue);
    }

    public void Show(float value, float max)
    {
        if (value < FullOxygen)
        {
            if (!IsBarShown)
            {
                IsBarShown = true;
                RootObj?.SetActive(true);
            }
            // An empty maximum is an empty bar, never a division by zero.
            if (StateSprite != null) StateSprite.FillAmount = max > 0f ? value / max : 0f;
        }
        else if (IsBarShown)
        {
            IsBarShown = false;
            RootObj?.SetActive(false);
        }
    }
}
