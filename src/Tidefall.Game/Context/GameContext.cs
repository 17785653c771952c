using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Level;
using Tidefall.Game.Saving;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Host;

namespace Tidefall.Game.Context;

/// <summary>
/// The game of one engine: its managers and buses. Each manager attaches itself here when it starts and detaches
/// when it goes, so two engines in one process (tests side by side) never share a game. The managers' static
/// <c>Instance</c> names read the current engine's context; new code takes what it needs from the context it is
/// handed, and a part that is read before start-up wired it throws with its name instead of answering null.
/// </summary>
public sealed partial class GameContext
{
    private GameManager? _game;
    private DisplayManager? _display;
    private SoundManager? _sound;
    private InputManager? _input;
    private SaveLoadManager? _saves;
    private GlobalWorldController? _world;
    private LevelManager? _level;

    /// <summary>The context of the engine running in this flow.</summary>
    public static GameContext Current => Engine.Current.State<GameContext>();

    /// <summary>The game's event bus; it lives as long as the engine.</summary>
    public EventBusController Events { get; } = new();

    /// <summary>The UI event bus; it lives as long as the engine.</summary>
    public UiEventsController UiEvents { get; } = new();

    public GameManager Game => _game ?? throw NotWired("game manager");

    public DisplayManager Display => _display ?? throw NotWired("display manager");

    public SoundManager Sound => _sound ?? throw NotWired("sound manager");

    public InputManager Input => _input ?? throw NotWired("input manager");

    public SaveLoadManager Saves => _saves ?? throw NotWired("save load manager");

    public GlobalWorldController World => _world ?? throw NotWired("global world controller");

    /// <summary>The loaded level's manager; only between a level's start and its end.</summary>
    public LevelManager Level => _level ?? throw NotWired("level manager (no level is loaded)");

    /// <summary>The loaded level's player view: none outside a level, nor while the level makes its player.</summary>
    public ILevelPlayerView? LevelPlayer => _level?.PlayerView;

    internal GameManager? GameIfAny => _game;

    internal DisplayManager? DisplayIfAny => _display;

    internal SoundManager? SoundIfAny => _sound;

    internal InputManager? InputIfAny => _input;

    internal SaveLoadManager? SavesIfAny => _saves;

    internal GlobalWorldController? WorldIfAny => _world;

    internal LevelManager? LevelIfAny => _level;

    internal void Attach(GameManager game) => _game = game;

    internal void Attach(DisplayManager display) => _display = display;

    internal void Attach(SoundManager sound) => _sound = sound;

    internal void Attach(InputManager? input) => _input = input;

    internal void Attach(SaveLoadManager saves) => _saves = saves;

    internal void Attach(GlobalWorldController world) => _world = world;

    internal void Attach(LevelManager level) => _level = level;

    internal void Detach(GameManager game) => Clear(ref _game, game);

    internal void Detach(DisplayManager display) => Clear(ref _display, display);

    internal void Detach(SoundManager sound) => Clear(ref _sound, sound);

    internal void Detach(SaveLoadManager saves) => Clear(ref _saves, saves);

    internal void Detach(GlobalWorldController world) => Clear(ref _world, world);

    internal void Detach(LevelManager level) => Clear(ref _level, level);

    /// <summary>
    /// Throws naming every part that start-up wires and left unwired, so a wiring fault stops the boot by name
    /// instead of turning into silence at the first <c>?.</c> that meets it.
    /// </summary>
    public void CheckStartUpWiring()
    {
        (string Part, bool Wired)[] parts =
        [
            ("game manager", _game != null), ("data catalogue", CatalogueIfAny != null), ("settings manager", SettingsManagerIfAny != null),
            ("input manager", _input != null), ("display manager", _display != null), ("sound manager", _sound != null),
            ("save load manager", _saves != null), ("global world controller", _world != null),
        ];
        var missing = parts.Where(p => !p.Wired).Select(p => p.Part).ToList();
        if (missing.Count > 0) throw new InvalidOperationException("Start-up left the game without: " + string.Join(", ", missing));
    }

    // A manager that goes clears its own slot only: a newer one may already have taken it.
    private static void Clear<T>(ref T? slot, T leaving) where T : class
    {
        if (ReferenceEquals(slot, leaving)) slot = null;
    }

    private static InvalidOperationException NotWired(string part) =>
        new($"The game has no {part}: start-up wires it before anything may read it.");
}
