/*
 * Shows the player's level and progress towards the next. Init reads the current values and then
 * subscribes to the event bus and to language changes; from then on messages drive SetLevel and
 * SetProgress. OnDestroyed undoes the subscriptions, guarded by the same flag that keeps a
 * repeated Init from subscribing twice.
 */
using System.Globalization;
using Tidefall.Game.Core.Events;
using Tidefall.Game.World;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The player's level and its progress bar, following the level and experience messages.</summary>
public sealed class UiPlayerLevelView : Component, IEventBusListener
{
    /// <summary>The level label's text, "Lvl. {0}" in English.</summary>
    public const string LevelTextKey = "ui-level_short";

    private bool _subscribed;
    /// <summary>
    /// Kept so that a language change can rebuild the label without asking the world for the level.
    /// </summary>
    private int _level = 1;

    public UiLabel? CurrentLevelLabel { get; set; }

    public UiSprite? LevelStateSprite { get; set; }

    public void Init()
    {
        var experience = GlobalWorldController.Instance?.PlayerEntity?.Experience;
        // Without a player the view starts at level 1 with an empty bar, until a message brings
        // real values.
        SetLevel(experience?.Level ?? 1);
        SetProgress(experience?.GetLevelProgress() ?? 0f);
        // A second Init still rereads the level and progress above, but goes no further.
        if (_subscribed) return;
        var bus = EventBusController.GetInstance();
        bus.Subscribe(Topic.PlayerExperienceUpdate, this);
        bus.Subscribe(Topic.PlayerLevelUpdate, this);
        Localization.LanguageChanged += ShowLevel;
        _subscribed = true;
    }

    public void SetLevel(int level)
    {
        _level = level;
        ShowLevel();
    }

    private void ShowLevel()
    {
        if (CurrentLevelLabel != null) CurrentLevelLabel.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get(LevelTextKey), _level);
    }

    public void SetProgress(float progress)
    {
        // NaN or infinity, such as from 0f / 0f, empties the bar; finite values pass through
        // unclamped.
        if (LevelStateSprite != null) LevelStateSprite.FillAmount = float.IsFinite(progress) ? progress : 0f;
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        switch (message)
        {
            case PlayerLevelUpdateMessage level: SetLevel(level.Level); break;
            case PlayerExperienceUpdateMessage experience: SetProgress(experience.LevelProgress); break;
        }
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed) return;
        var bus = EventBusController.GetInstance();
        bus.Unsubscribe(Topic.PlayerExperienceUpdate, this);
        bus.Unsubscribe(Topic.PlayerLevelUpdate, this);
        // LanguageChanged is reached through the type, not an instance, so a handler left on it
        // would keep this destroyed view referenced.
        Localization.LanguageChanged -= ShowLevel;
        _subscribed = false;
    }
}
