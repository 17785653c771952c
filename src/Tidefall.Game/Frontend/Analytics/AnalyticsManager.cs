using Tidefall.Game.Context;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Host;

namespace Tidefall.Game.Frontend.Analytics;

/// <summary>The three analytics modules: play time, day quests and levels.</summary>
public sealed class AnalyticsManager
{
    private readonly GameContext _game = GameContext.Current;

    public PlayTimeAnalyticsModule? PlayTime { get; private set; }

    public QuestAnalyticsModule? Quests { get; private set; }

    public LevelAnalyticsModule? Levels { get; private set; }

    public bool Initialized { get; private set; }

    public void Initialize()
    {
        PlayTime = new PlayTimeAnalyticsModule(_game.Analytics, Engine.Current.Preferences, UiGameVersionLabel.Version);
        PlayTime.Initialize();
        Quests = new QuestAnalyticsModule(_game.Analytics, _game.Events);
        Quests.Initialize();
        Levels = new LevelAnalyticsModule(_game.Analytics, _game.Events);
        Levels.Initialize();
        Initialized = true;
    }

    /// <summary>A game starts or continues; the active slot tells a new player from an old one.</summary>
    public void OnNewGame()
    {
        _game.Analytics.OnGameStarted();
        PlayTime?.Begin(_game.SavesIfAny?.GetWorldSaveModel().IsNewGame ?? true);
    }

    public void Tick(float dt) => PlayTime?.Tick(dt);
}
