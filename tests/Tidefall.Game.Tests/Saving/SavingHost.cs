using Tidefall.Game.Core;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.Saving;
using Tidefall.Game.World;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Saving;

/// <summary>A headless host with the shipped save secrets, a save manager on "GameManagerScripts" and a fake world.</summary>
internal sealed class SavingHost : IDisposable
{
    public SavingHost(Action<SaveFilesStorage>? beforeInit = null)
    {
        Host = HeadlessHost.Create();
        Host.OpenSaveFiles();
        Log.MessageReceived += (message, _, type) => Logged.Add((type, message));
        SaveSecrets.Configure(InstallationSettings.Load(Path.Combine(DataFixture.RepoRoot, InstallationSettings.RelativePath)));
        beforeInit?.Invoke(Store);
        Manager = new SceneObject("GameManagerScripts").AddComponent<SaveLoadManager>();
        Manager.WorldSource = World;
        Manager.Init();
    }

    public HeadlessHost Host { get; }

    public SaveLoadManager Manager { get; }

    public FakeWorld World { get; } = new();

    public List<(LogType Type, string Message)> Logged { get; } = [];

    public static SaveFilesStorage Store => SaveFilesStorage.GetInstance();

    public static string Password => SaveSecrets.SavePassword;

    public bool Logs(LogType type, string message) => Logged.Contains((type, message));

    /// <summary>Steps frames until every background write of the module has landed.</summary>
    public void Drain(string module) => Assert.True(Host.WaitFor(() => !Store.HasPendingWrites(module)));

    public void Dispose() => Host.Dispose();

    /// <summary>A world whose player logs out at the clock's time and whose world save carries a counter.</summary>
    internal sealed class FakeWorld : IWorldSaveSource
    {
        public int Builds { get; private set; }

        public List<bool> WalletSaves { get; } = [];

        public PlayerSaveModel BuildPlayerSaveModel() => new() { LogoutTime = GameClock.UtcNow };

        public GameWorldSaveModel BuildWorldSaveModel()
        {
            return new GameWorldSaveModel { PlayerScene = "build " + ++Builds };
        }

        public void SaveWalletIfChanged(bool sync) => WalletSaves.Add(sync);
    }
}
