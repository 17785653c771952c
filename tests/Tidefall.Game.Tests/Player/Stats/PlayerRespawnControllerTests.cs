/*
 * Drives a respawn controller against a frozen clock and a fake view, and checks when it moves the
 * player, when it refuses and which notice a refusal sends. The constructor sets the clock, the
 * texts and the scene before the controller gets its view, then subscribes the test to the
 * notification topic, so refusals land in _notices while moves and exits land in _view.Calls.
 * Clock and texts are shared global state, which is why Dispose resets them.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.PlayerUi;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Player.Stats;

public sealed class PlayerRespawnControllerTests : IDisposable, IEventBusListener
{
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly FakeView _view = new();
    private readonly PlayerRespawnController _respawn = new();
    private readonly List<(string? Name, string Text)> _notices = [];
    private readonly LevelManager _level;

    public PlayerRespawnControllerTests()
    {
        TestSecrets.Configure();
        GameClock.Freeze(Start);
        // The {0} in the first text takes the seconds left, and the second text has no
        // placeholder; the asserts compare the finished strings.
        Localization.Use(LocalizationTable.Parse("KEY,English\nrespawn_time_info,Respawn in {0} s\ncant_respawn_here,Not here\n", "Localization.csv"));
        _level = new SceneObject("LevelManager").AddComponent<LevelManager>();
        _level.Initialize();
        EnterScene("PlayerBaseIsland");
        _respawn.Init(_view);
        EventBusController.GetInstance().Subscribe(Topic.NotificationEvents, this);
    }

    public void Dispose()
    {
        GameClock.Reset();
        Localization.Reset();
        _host.Dispose();
    }

    void IEventBusListener.OnEventBusMessage(EventBusMessage message) =>
        _notices.Add((message.Name, Assert.IsType<ResourceIncomeNotification>(message.Payload).Text));

    private void EnterScene(string name) => _level.CurrentScene = new SceneData(JsonNode.Parse($$"""{"SceneName": "{{name}}"}"""));

    /// <summary>
    /// Seconds count from Start, not from the previous call, so RespawnAt(30) and then
    /// RespawnAt(119.2) lie 89.2 s apart.
    /// </summary>
    private void RespawnAt(double seconds)
    {
        GameClock.Freeze(Start.AddSeconds(seconds));
        _respawn.Respawn();
    }

    [Fact]
    public void The_first_request_moves_the_player_and_later_ones_wait_out_120_seconds()
    {
        RespawnAt(0);
        Assert.Equal(["move"], _view.Calls);
        // DateTime equality compares ticks and ignores Kind, so this pins the stored time to local
        // time wherever that differs from UTC.
        Assert.Equal(Start.ToLocalTime(), _respawn.LastRespawnTime);

        RespawnAt(30);
        // 0.8 s of the 120 remain and are shown as 1. Refusals must not restart the wait, or the
        // request at 120.5 would be refused too.
        RespawnAt(119.2);
        Assert.Equal([("respawnText", "Respawn in 90 s"), ("respawnText", "Respawn in 1 s")], _notices);
        Assert.Single(_view.Calls);

        RespawnAt(120.5);
        Assert.Equal(["move", "move"], _view.Calls);
        Assert.Equal(2, _notices.Count);
    }

    [Fact]
    public void A_player_in_a_vehicle_is_taken_out_before_being_moved()
    {
        _view.IsInControlUnit = true;
        RespawnAt(0);
        Assert.Equal(["exit", "move"], _view.Calls);
    }

    [Fact]
    public void The_bunker_refuses_every_request_the_first_one_too()
    {
        EnterScene(PlayerRespawnController.BunkerSceneName);
        RespawnAt(0);
        // 500 s is well past the 120 s wait, so this refusal comes from the scene and not from the
        // timer.
        RespawnAt(500);
        Assert.Empty(_view.Calls);
        Assert.Equal([("cant_respawn_here", "Not here"), ("cant_respawn_here", "Not here")], _notices);
        // A refused request leaves the time untouched, so it starts no wait.
        Assert.Equal(DateTime.MinValue, _respawn.LastRespawnTime);
    }

    private sealed class FakeView : IPlayerRespawnView
    {
        public List<string> Calls { get; } = [];

        public bool IsInControlUnit { get; set; }

        public void ExitCurrentControlUnit()
        {
            Calls.Add("exit");
            IsInControlUnit = false;
        }

        public void MoveToRespawnPosition() => Calls.Add("move");
    }
}
