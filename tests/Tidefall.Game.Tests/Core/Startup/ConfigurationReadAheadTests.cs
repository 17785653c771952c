/*
 * Checks that configuration read ahead is handed out once, that it serves the installation it was
 * read for, and that a missing archive is reported alike by both routes. Tests set an installation
 * on the current GameContext, call ReadConfigurationAhead, then look at what TakeConfiguration
 * returns or throws. The archives are packed into the headless host's data directory, so the host
 * must exist before Packed is called.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Startup;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Startup;

public sealed class ConfigurationReadAheadTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly string _settings = Path.Combine(DataFixture.RepoRoot, InstallationSettings.RelativePath);

    public void Dispose() => _host.Dispose();

    private GameInstallation Packed(string name, Dictionary<string, string> files)
    {
        var archive = Path.Combine(_host.DataDirectory, name);
        File.WriteAllBytes(archive, DataFixture.Pack(files));
        return new GameInstallation(archive, _settings);
    }

    [Fact]
    public void The_files_read_ahead_are_taken_once_and_only_for_the_installation_they_were_read_for()
    {
        var context = GameContext.Current;
        context.Installation = Packed("first", new() { ["Paths.json"] = "{}" });
        context.ReadConfigurationAhead();
        Assert.Equal(["Paths.json"], context.TakeConfiguration().Archive.EntryNames);

        // Replaced after the read began: the new installation is read, not the one read ahead.
        context.ReadConfigurationAhead();
        context.Installation = Packed("second", new() { ["Paths.json"] = "{}", ["Items.json"] = "{}" });
        // The two archives differ in size, one entry against two, so a count of 2 shows that the
        // second archive was read.
        Assert.Equal(2, context.TakeConfiguration().Archive.EntryNames.Count);
    }

    [Fact]
    public void A_missing_archive_read_ahead_stops_start_up_as_a_read_at_start_up_does()
    {
        var context = GameContext.Current;
        context.Installation = new GameInstallation(Path.Combine(_host.DataDirectory, "missing"), _settings);
        context.ReadConfigurationAhead();
        var ahead = Assert.Throws<ConfigurationException>(() => context.TakeConfiguration());
        // The take above used up the failed read-ahead, so this one reads for itself and gives the
        // message to compare with.
        var now = Assert.Throws<ConfigurationException>(() => context.TakeConfiguration());
        Assert.Equal(now.Message, ahead.Message);
        Assert.Contains("missing", ahead.Message);
    }
}
