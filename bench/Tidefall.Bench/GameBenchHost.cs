/*
 * Shares one booted game among the benchmarks that need a real level. The constructor writes the
 * packed archive, installs the host services, loads CoreScene and blocks until the menu is ready,
 * so a caller can go straight to StartNewGameToControl. Logged errors are collected along the way,
 * for callers to put in their failure messages.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Host.Logging;
using Tidefall.Host.Platform;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>The real start-up on the repository's content, headless, run to the main menu.</summary>
internal sealed class GameBenchHost : IDisposable
{
    private readonly List<string> _errors = [];

    public GameBenchHost()
    {
        Log.ConsoleVerbose = false;
        // Subscribed before the host is created, so errors logged during start-up are kept too.
        Log.MessageReceived += (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception) _errors.Add(message);
        };
        var root = WorldBenchmarkContent.RepoRoot();
        Host = HeadlessHost.FromFolder(Path.Combine(root, "content"));
        var archive = Path.Combine(Host.DataDirectory, "data_ref");
        var password = InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)).ArchivePassword;
        File.WriteAllBytes(archive, DataArchivePacker.Pack(Path.Combine(root, "content", "data"), password));
        GameContext.Current.Installation = new GameInstallation(archive, Path.Combine(root, InstallationSettings.RelativePath));
        HostServices.Install(Host.Engine);
        Host.Engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
        Host.Engine.Scenes.LoadScene("CoreScene");
        WaitForMenu();
    }

    public HeadlessHost Host { get; }

    public IReadOnlyList<string> Errors => _errors;

    /// <summary>
    /// Waits until the menu is both loaded and no longer busy, for up to 5000 frames, then throws
    /// with the errors logged so far.
    /// </summary>
    public void WaitForMenu()
    {
        if (!Host.StepUntil(() => GameManager.Instance?.MainMenuController is { MainMenuLoaded: true, IsBusy: false }, 5000, 1 / 60f))
            throw new InvalidOperationException("the main menu did not load: " + string.Join(" | ", _errors));
    }

    /// <summary>A new game from the menu, the help closed as soon as it shows, run to the frame the player has input.</summary>
    public bool StartNewGameToControl()
    {
        // Needs the main menu, which the constructor has waited for. The help panel must appear
        // within 5000 frames and input must be enabled within 600 more, ten simulated seconds; a
        // timeout returns false and leaves the reporting to the caller.
        GameManager.Instance!.MainMenuController!.StartNewGame();
        if (!Host.StepUntil(() => Host.Engine.Objects.FindAll<UiHelpPanel>().Any(p => p.IsAlive), 5000, 1 / 60f)) return false;
        foreach (var help in Host.Engine.Objects.FindAll<UiHelpPanel>()) help.Close();
        return Host.StepUntil(() => LevelManager.Instance?.PlayerView is PlayerViewController { InputHandler.IsEnabled: true }, 600, 1 / 60f);
    }

    public void Dispose() => Host.Dispose();
}
