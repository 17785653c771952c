namespace Tidefall.Host.Localization;

/// <summary>The languages the game offers, in the order the settings step through them.</summary>
public static class Languages
{
    /// <summary>The language every key has a text in, and the fallback.</summary>
    public const string English = "English";

    /// <summary>Every language the table may hold, as its column names.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        English, "Russian", "Italian", "German", "French", "Spanish", "Portuguese", "Turkish", "Polish",
        "Indonesian", "Thai", "Korean", "Japanese",
    ];
}
