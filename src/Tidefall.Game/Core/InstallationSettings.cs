using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core;

/// <summary>
/// The installation settings shipped beside the program ("settings/installation.json"): the secrets of the
/// configuration archive and the save ciphers. Values are never logged, shown or saved.
/// </summary>
public sealed class InstallationSettings
{
    public const string RelativePath = "settings/installation.json";
    public const string ArchivePasswordKey = "data_ref_password";

    private readonly JsonNode _root;
    private readonly string _file;

    private InstallationSettings(JsonNode root, string file)
    {
        _root = root;
        _file = file;
    }

    /// <summary>Reads the file; a missing or malformed file throws <see cref="ConfigurationException"/> naming it.</summary>
    public static InstallationSettings Load(string path)
    {
        var file = Path.GetFileName(path);
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path));
            if (root.Kind != JsonNodeKind.Object) throw new ConfigurationException(file, "", "the installation settings must be a JSON object");
            return new InstallationSettings(root, file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            throw new ConfigurationException(file, "", $"the installation settings cannot be read ({ex.GetType().Name})", ex);
        }
    }

    /// <summary>The password of the configuration archive: 16 letters and digits.</summary>
    public string ArchivePassword
    {
        get
        {
            var value = GetSecret(ArchivePasswordKey);
            if (value.Length != 16 || !value.All(char.IsAsciiLetterOrDigit))
                throw new ConfigurationException(_file, ArchivePasswordKey, "must be 16 letters and digits");
            return value;
        }
    }

    /// <summary>A required text setting; missing or empty throws, naming the key but never a value.</summary>
    public string GetSecret(string key)
    {
        var value = _root.GetString(key, null);
        if (string.IsNullOrEmpty(value)) throw new ConfigurationException(_file, key, "required setting missing");
        return value;
    }
}
