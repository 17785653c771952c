using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Game.Saving.Migration;
using Tidefall.Host.Storage;

namespace Tidefall.Game.Tests.Saving;

/// <summary>
/// The single save of the earlier version, kept readable in Fixtures/legacy and written into the preferences the way
/// that version stored it: the world save enciphered inside the enciphered "SaveUserData" entry, and the inbox.
/// </summary>
public static class LegacySaveFixture
{
    private static string Folder => Path.Combine(DataFixture.RepoRoot, "tests", "Tidefall.Game.Tests", "Fixtures", "legacy");

    public static void Install(Preferences preferences)
    {
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, SaveMigration.LegacySaveKey + ".json")));
        var outer = new JsonNode(JsonNodeKind.Object);
        outer.AddField("SaveData", SaveDataCipher.Encrypt(save.GetObject("SaveData").Print(), SaveSecrets.LegacyInnerSavePassword));
        outer.AddField("Money", save.GetString("Money", "") ?? "");
        preferences.SetString(SaveMigration.LegacySaveKey, SaveDataCipher.Encrypt(outer.Print(), SaveSecrets.LegacySavePassword));
        var inbox = File.ReadAllText(Path.Combine(Folder, SaveMigration.LegacyInboxKey + ".json"));
        preferences.SetString(SaveMigration.LegacyInboxKey, SaveDataCipher.Encrypt(inbox, SaveSecrets.LegacyInboxPassword));
        preferences.Save();
    }
}
