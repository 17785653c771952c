using Tidefall.Host.Content;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Localization;

/// <summary>
/// The game's texts in the current language. A key missing in that language falls back to English, then to the
/// key itself; each missing key is warned about once.
/// </summary>
public static class Localization
{
    public const string DefaultFile = "Localization.csv";

    /// <summary>Appended to a key for the variant some texts prefer.</summary>
    public const string MobileSuffix = " Mobile";

    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);
    private static string _language = Languages.English;

    static Localization() => StaticReset.Register(Reset);

    /// <summary>Raised after <see cref="Language"/> changes or a table is loaded.</summary>
    public static event Action? LanguageChanged;

    public static LocalizationTable Table { get; private set; } = new();

    public static bool IsLoaded { get; private set; }

    public static string Language
    {
        get => _language;
        set
        {
            if (_language == value) return;
            _language = value;
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>Reads <paramref name="file"/> from the content; a missing file is an error and leaves an empty table.</summary>
    public static void Load(IContentSource content, string file = DefaultFile)
    {
        if (!content.Exists(file))
        {
            Log.Error($"{file}: localization table not found; keys are shown as they are.");
            Use(new LocalizationTable());
            return;
        }
        Use(LocalizationTable.Parse(content.ReadText(file), file));
    }

    /// <summary>Loads the content's table unless one is loaded already.</summary>
    public static void EnsureLoaded(IContentSource content)
    {
        if (!IsLoaded) Load(content);
    }

    public static void Use(LocalizationTable table)
    {
        Table = table;
        IsLoaded = true;
        Warned.Clear();
        LanguageChanged?.Invoke();
    }

    /// <summary>True when the table holds <paramref name="key"/>.</summary>
    public static bool Exists(string key) => Table.ContainsKey(key);

    /// <summary>
    /// The text of <paramref name="key"/> in the current language, else in English, else the key itself.
    /// With <paramref name="preferMobileVariant"/> the key with " Mobile" appended is used when the table has it.
    /// </summary>
    public static string Get(string key, bool preferMobileVariant = false)
    {
        if (string.IsNullOrEmpty(key)) return "";
        if (preferMobileVariant && Table.ContainsKey(key + MobileSuffix)) key += MobileSuffix;
        var text = Table.Find(key, _language);
        if (text != null) return text;
        text = Table.Find(key, Languages.English);
        if (text != null) return text;
        if (Warned.Add(key)) Log.Warning(_language == Languages.English
            ? $"Localization: no text for key '{key}' in {Languages.English}."
            : $"Localization: no text for key '{key}' in {_language} or {Languages.English}.");
        return key;
    }

    /// <summary>Drops the table, the warnings and the listeners; the language returns to English.</summary>
    public static void Reset()
    {
        Table = new LocalizationTable();
        IsLoaded = false;
        Warned.Clear();
        LanguageChanged = null;
        _language = Languages.English;
    }
}
