namespace Tidefall.Host.Localization;

/// <summary>The languages the game offers, in the order the settings step through them.</summary>
public static class Languages
{
    public const string English = "English";

    public static IReadOnlyList<string> All { get; } =
    [
        English, "Russian", "Italian", "German", "French", "Spanish", "Portuguese", "Turkish", "Polish",
        "Indonesian", "Thai", "Korean", "Japanese",
    ];
}
