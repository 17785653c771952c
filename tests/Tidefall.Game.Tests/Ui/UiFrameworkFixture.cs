using System.Numerics;
using System.Text.Json;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;

namespace Tidefall.Game.Tests.Ui;

/// <summary>
/// The shipped content on a headless host with a 1920 x 1080 screen, the game's components registered, the asset
/// paths of "Paths.json" plus the test layouts, a UI root and a display manager on "GameManagerScripts".
/// </summary>
internal sealed class UiFrameworkFixture : IDisposable, IEventBusListener
{
    public const string TestDialog = "TestDialog";
    public const string TestPanel = "TestPanel";
    public const string TestFullScreenPanel = "TestFullScreenPanel";

    public UiFrameworkFixture(bool initialize = true, Vector2? screen = null)
    {
        Host = HeadlessHost.FromFolder(Path.Combine(DataFixture.RepoRoot, "content"));
        Engine.ComponentTypes.RegisterAssembly(typeof(DisplayManager).Assembly);
        Engine.Input.ScreenSize = screen ?? new Vector2(1920, 1080);
        using (var paths = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFixture.DataFolder, "Paths.json"))))
        {
            foreach (var p in paths.RootElement.GetProperty("prefabs").EnumerateObject()) AssetResourcesManager.Paths[p.Name] = p.Value.GetString()!;
        }
        foreach (var key in new[] { TestDialog, TestPanel, TestFullScreenPanel }) AssetResourcesManager.Paths[key] = "templates/ui/" + key;
        Log.MessageReceived += (message, _, type) => Messages.Add((type, message));
        // The display manager loads the sprite atlases of the shipped sprite data when it initializes.
        _ = GameDataCatalogue.Open(new DataReferencesLoader(DataFixture.Pack(new Dictionary<string, string>
        {
            ["SpritesData.json"] = File.ReadAllText(Path.Combine(DataFixture.DataFolder, "SpritesData.json")),
        }), DataFixture.Password));
        EventBusController.GetInstance().Subscribe(Topic.Camera, this);
        GameContext.Current.Attach(Player);
        Scripts = new SceneObject(Engine, "GameManagerScripts");
        Display = Scripts.AddComponent<DisplayManager>();
        if (initialize) Display.Initialize();
        Step();
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public SceneObject Scripts { get; }

    public DisplayManager Display { get; }

    public FakePlayer Player { get; } = new();

    public List<(LogType Type, string Text)> Messages { get; } = [];

    /// <summary>Payloads of Camera "FullScreenPanelMode".</summary>
    public List<bool> FullScreenMessages { get; } = [];

    public UiSystem Ui => UiSystem.Get(Engine);

    public bool Logged(LogType type, string text) => Messages.Contains((type, text));

    /// <summary>One frame, with the game manager's tick of the display manager first.</summary>
    public void Step(int frames = 1, float delta = HeadlessHost.DefaultDelta)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Display.IsAlive) Display.Tick(delta);
            Host.Step(1, delta);
        }
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name == EventBusNames.Camera.FullScreenPanelMode) FullScreenMessages.Add((bool)message.Payload!);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>The player's view as the screen sees it: every call in order.</summary>
    internal sealed class FakePlayer : IPlayerUiControls
    {
        public List<string> Calls { get; } = [];

        public void DisableInput() => Calls.Add("DisableInput");

        public void EnableInput() => Calls.Add("EnableInput");

        public void SetControlsVisible(bool visible) => Calls.Add($"SetControlsVisible({visible})");
    }
}
