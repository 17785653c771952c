using System.Globalization;
using Tidefall.Game.Core.Events;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The player's level and its progress bar, following the level and experience messages.</summary>
public sealed class UiPlayerLevelView : Component, IEventBusListener
{
    public const string LevelPrefix = "Lvl. ";

    private bool _subscribed;

    public UiLabel? CurrentLevelLabel { get; set; }

    public UiSprite? LevelStateSprite { get; set; }

    public void Init()
    {
        var experience = GlobalWorldController.Instance?.PlayerEntity?.Experience;
        SetLevel(experience?.Level ?? 1);
        SetProgress(experience?.GetLevelProgress() ?? 0f);
        if (_subscribed) return;
        var bus = EventBusController.GetInstance();
        bus.Subscribe(Topic.PlayerExperienceUpdate, this);
        bus.Subscribe(Topic.PlayerLevelUpdate, this);
        _subscribed = true;
    }

    public void SetLevel(int level)
    {
        if (CurrentLevelLabel != null) CurrentLevelLabel.Text = LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
    }

    public void SetProgress(float progress)
    {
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
        _subscribed = false;
    }
}
