using Tidefall.Game.Core.Events;
using Tidefall.Game.Saving;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Progression;

/// <summary>
/// Holds the achievements and ratings controllers on its own keep-alive object, saves their progress with every
/// game save, and signs the player in to the game services at start-up.
/// </summary>
public sealed class SocialManager : Component, IEventBusListener
{
    private SaveLoadManager? _saves;
    private bool _isReady;

    public AchievementsController? AchievementsController { get; set; }

    public RatingsController? RatingsController { get; set; }

    /// <summary>True once the player is signed in to the game services; it is never switched off.</summary>
    public bool IsReady
    {
        get => _isReady;
        set => _isReady |= value;
    }

    /// <summary>Ratings first, then achievements, then the sign-in when the player is not signed in yet.</summary>
    public void Initialize(SaveLoadManager? saves)
    {
        RatingsController = SceneObject.AddComponent<RatingsController>();
        RatingsController.Init();
        AchievementsController = SceneObject.AddComponent<AchievementsController>();
        AchievementsController.Init();
        _saves = saves;
        if (_saves != null) _saves.GameSaved += SaveProgress;
        var services = GameServicesHelper.GetInstance();
        if (services.IsAuthenticated())
        {
            IsReady = true;
            return;
        }
        EventBusController.GetInstance().Subscribe(Topic.SocialConnectionEvents, this);
        services.Login();
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.SocialConnectionEvents || message.Name != EventBusNames.SocialConnectionEvents.GpgsLoginSuccessful) return;
        IsReady = true;
        EventBusController.GetInstance().Unsubscribe(Topic.SocialConnectionEvents, this);
    }

    /// <summary>Writes the achievement and rating progress that changed since it was last written.</summary>
    public void SaveProgress()
    {
        AchievementsController?.SaveIfChanged();
        RatingsController?.SaveIfChanged();
    }

    protected override void OnDestroyed()
    {
        if (_saves != null) _saves.GameSaved -= SaveProgress;
        EventBusController.GetInstance().Unsubscribe(Topic.SocialConnectionEvents, this);
    }
}
