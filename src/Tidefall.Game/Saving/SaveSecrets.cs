using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Host;

namespace Tidefall.Game.Saving;

/// <summary>
/// The save cipher's salt and IV and the passwords of the game's own files, read once per engine from the
/// installation settings. A file is readable only with the values it was written with, so they never change.
/// Never logged.
/// </summary>
public static class SaveSecrets
{
    public const string SaltKey = "save_cipher_salt";
    public const string IvKey = "save_cipher_iv";
    public const string SavePasswordKey = "save_password";
    public const string LegacySavePasswordKey = "legacy_save_password";
    public const string LegacyInnerSavePasswordKey = "legacy_inner_save_password";
    public const string LegacyInboxPasswordKey = "legacy_inbox_password";
    public const string SceneMigrationPasswordKey = "scene_migration_password";
    public const string WalletPasswordKey = "wallet_password";
    public const string InboxPasswordKey = "inbox_password";

    /// <summary>Password of every world-data, slot-metadata and backup file and of the legacy single save.</summary>
    public static string SavePassword => Required(Current.Save);

    /// <summary>Password of the legacy preference entry "SaveUserData".</summary>
    public static string LegacySavePassword => Required(Current.LegacySave);

    /// <summary>Password of the local achievement and rating records; the legacy save reader's, shared.</summary>
    public static string LocalRecordPassword => LegacySavePassword;

    /// <summary>Password of the legacy world save inside "SaveUserData".</summary>
    public static string LegacyInnerSavePassword => Required(Current.LegacyInnerSave);

    /// <summary>Password of the legacy preference entry "PlayerInboxSave".</summary>
    public static string LegacyInboxPassword => Required(Current.LegacyInbox);

    /// <summary>Password of the per-scene migration files.</summary>
    public static string SceneMigrationPassword => Required(Current.SceneMigration);

    /// <summary>Password of the coin wallet's file.</summary>
    public static string WalletPassword => Required(Current.Wallet);

    /// <summary>Password of the player inbox's file.</summary>
    public static string InboxPassword => Required(Current.Inbox);

    private static Passwords Current => Engine.Current.State<Passwords>();

    /// <summary>
    /// Reads and checks every value and configures the cipher; a missing value or one of the wrong form throws
    /// <see cref="ConfigurationException"/> naming the key.
    /// </summary>
    public static void Configure(InstallationSettings settings)
    {
        var salt = Read(settings, SaltKey, 16, IsPrintableAscii, "16 printable ASCII characters");
        var iv = Read(settings, IvKey, 16, IsPrintableAscii, "16 printable ASCII characters");
        var save = Read(settings, SavePasswordKey, 8, char.IsAsciiLetterOrDigit, "8 letters and digits");
        var legacySave = Read(settings, LegacySavePasswordKey, 15, char.IsAsciiLetterOrDigit, "15 letters and digits");
        var legacyInner = Read(settings, LegacyInnerSavePasswordKey, 15, char.IsAsciiLetterOrDigit, "15 letters and digits");
        var legacyInbox = Read(settings, LegacyInboxPasswordKey, 16, char.IsAsciiLetterOrDigit, "16 letters and digits");
        var scene = Read(settings, SceneMigrationPasswordKey, 16, char.IsAsciiLetterOrDigit, "16 letters and digits");
        var wallet = Read(settings, WalletPasswordKey, 16, char.IsAsciiLetterOrDigit, "16 letters and digits");
        var inbox = Read(settings, InboxPasswordKey, 16, char.IsAsciiLetterOrDigit, "16 letters and digits");
        CipherSettings.Configure(salt, iv);
        var passwords = Current;
        passwords.Save = save;
        passwords.LegacySave = legacySave;
        passwords.LegacyInnerSave = legacyInner;
        passwords.LegacyInbox = legacyInbox;
        passwords.SceneMigration = scene;
        passwords.Wallet = wallet;
        passwords.Inbox = inbox;
    }

    private static string Read(InstallationSettings settings, string key, int length, Func<char, bool> allowed, string form)
    {
        var value = settings.GetSecret(key);
        if (value.Length != length || !value.All(allowed))
            throw new ConfigurationException(Path.GetFileName(InstallationSettings.RelativePath), key, "must be " + form);
        return value;
    }

    private static bool IsPrintableAscii(char c) => c is > ' ' and < '\x7F';

    private static string Required(string? value) =>
        value ?? throw new InvalidOperationException("The save passwords are not configured: the installation settings were not loaded.");

    // One engine's passwords; a class, not a record, so that no printing of it ever shows them.
    private sealed class Passwords
    {
        public string? Save;
        public string? LegacySave;
        public string? LegacyInnerSave;
        public string? LegacyInbox;
        public string? SceneMigration;
        public string? Wallet;
        public string? Inbox;
    }
}
