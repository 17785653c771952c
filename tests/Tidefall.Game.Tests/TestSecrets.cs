using Tidefall.Game.Core;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Tests;

/// <summary>The repository's installation settings as the save secrets, as the start-up reads them.</summary>
internal static class TestSecrets
{
    public static void Configure() =>
        SaveSecrets.Configure(InstallationSettings.Load(Path.Combine(DataFixture.RepoRoot, InstallationSettings.RelativePath)));
}
