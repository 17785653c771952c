using Tidefall.Host.Content;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Localization;

/// <summary>
/// The game's texts in the current language. A key missing in that language falls back to English, then to the
/// key itself; each missing key is warned about once.
/// </summary>
public static class Localization
{
    /// <summary>The table file read by <see cref="Load"/> unless told otherwise.</summary>
    public const string DefaultFile = "Localization.csv";

    /// <summary>Appended to a key for the variant some texts prefer.</summary>
    public const string MobileSuffix = " Mobile";

    private static readonly FlowLocal<State> Current = new(static () => new State());

    static Localization() => StaticReset.Register(Reset);

    /// <summary>Raised after <see cref="Language"/> changes or a table is loaded.</summary>
    public static event Action? LanguageChanged
    {
        add => Current.Value.LanguageChanged += value;
        remove => Current.Value.LanguageChanged -= value;
    }

    /// <summary>The table texts come from.</summary>
    public static LocalizationTable Table => Current.Value.Table;

    /// <summary>Whether a table was loaded or given.</summary>
    public static bool IsLoaded => Current.Value.IsLoaded;

    /// <summary>The language texts are looked up in; setting another raises <see cref="LanguageChanged"/>.</summary>
    public static string Language
    {
        get => Current.Value.Language;
        set
        {
            var state = Current.Value;
            if (state.Language == value) return;
            state.Language = value;
            state.LanguageChanged?.Invoke();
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

    /// <summary>Uses <paramref name="table"/> from now on and raises <see cref="LanguageChanged"/>.</summary>
    public static void Use(LocalizationTable table)
    {
        var state = Current.Value;
        state.Table = table;
        state.IsLoaded = true;
        state.Warned.Clear();
        state.LanguageChanged?.Invoke();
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
        var state = Current.Value;
        var text = state.Table.Find(key, state.Language);
        if (text != null) return text;
        text = state.Table.Find(key, Languages.English);
        if (text != null) return text;
        if (state.Warned.Add(key)) Log.Warning(state.Language == Languages.English
            ? $"Localization: no text for key '{key}' in {Languages.English}."
            : $"Localization: no text for key '{key}' in {state.Language} or {Languages.English}.");
        return key;
    }

    /// <summary>Drops the table, the warnings and the listeners; the language returns to English.</summary>
    public static void Reset()
    {
        var state = Current.Value;
        state.Table = new LocalizationTable();
        state.IsLoaded = false;
        state.Warned.Clear();
        state.LanguageChanged = null;
        state.Language = Languages.English;
    }

    internal static void Isolate() => Current.Isolate();

    private sealed class State
    {
        public readonly HashSet<string> Warned = new(StringComparer.Ordinal);
        public Action? LanguageChanged;
        public LocalizationTable Table = new();
        public bool IsLoaded;
        public string Language = Languages.English;
    }
}
