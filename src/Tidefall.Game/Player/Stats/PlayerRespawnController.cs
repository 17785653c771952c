using System.Globalization;
using Tidefall.Game.Buildings.Zones;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Context;
using Tidefall.Game.PlayerUi;
using Tidefall.Host.Localization;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Player.Stats;

/// <summary>
/// Takes the player back to the level's respawn point on request, at most once every 120 seconds, never in
/// the bunker nor in a no-construction zone. It only moves the player: stats, inventory and the dead flag stay as they are.
/// </summary>
public sealed class PlayerRespawnController
{
    public const string BunkerSceneName = "Bunker1Scene";
    public const string CantRespawnHereKey = "cant_respawn_here";
    public const string RespawnTimeInfoKey = "respawn_time_info";
    public const double CooldownSeconds = 120;

    // Taken when the player view makes this controller: the bunker refusal asks the level the player is in.
    private readonly GameContext _game = GameContext.Current;
    private IPlayerRespawnView? _playerView;

    /// <summary>The local time of the last accepted respawn; none yet, so the first request is never held back.</summary>
    public DateTime LastRespawnTime { get; private set; } = DateTime.MinValue;

    /// <summary>Takes the level's player view, which creates this controller as it is initialised.</summary>
    public void Init(IPlayerRespawnView playerView) => _playerView = playerView;

    public void Respawn()
    {
        if (!NoConstructionZonesManager.IsBuildingAllowedHere() || _game.LevelIfAny?.CurrentScene?.SceneName == BunkerSceneName)
        {
            Notify(EventBusNames.NotificationEvents.CantRespawnHere, Localization.Get(CantRespawnHereKey));
            return;
        }
        var now = GameClock.Now;
        var elapsed = (now - LastRespawnTime).TotalSeconds;
        if (elapsed > CooldownSeconds)
        {
            LastRespawnTime = now;
            if (_playerView == null) return;
            if (_playerView.IsInControlUnit) _playerView.ExitCurrentControlUnit();
            _playerView.MoveToRespawnPosition();
            return;
        }
        var secondsLeft = (int)Math.Ceiling(CooldownSeconds - elapsed);
        Notify(EventBusNames.NotificationEvents.RespawnText,
            string.Format(CultureInfo.InvariantCulture, Localization.Get(RespawnTimeInfoKey), secondsLeft));
    }

    private static void Notify(string name, string text) =>
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, name, ResourceIncomeNotification.CreateText(text)));
}
