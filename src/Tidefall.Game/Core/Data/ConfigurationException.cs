namespace Tidefall.Game.Core.Data;

/// <summary>Configuration the game cannot start with; the message reads "file: key: problem".</summary>
public sealed class ConfigurationException : Exception
{
    public ConfigurationException(string file, string key, string problem, Exception? inner = null)
        : base(key.Length == 0 ? $"{file}: {problem}" : $"{file}: {key}: {problem}", inner)
    {
        File = file;
        Key = key;
    }

    public string File { get; }

    public string Key { get; }
}
