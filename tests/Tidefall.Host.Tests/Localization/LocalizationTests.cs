/*
 * Checks key lookup through the static Loc class and the parsing of its CSV table. The constructor
 * resets static state, starts collecting warnings and installs a small table, so each test begins
 * from the same point. Tests then switch language, ask for mobile variants, or replace the table
 * with a bad or missing one. Dispose resets again, so that nothing set here carries over.
 */
using Tidefall.Host.Content;
using Tidefall.Host.Localization;
using Tidefall.Host.Logging;
using Loc = Tidefall.Host.Localization.Localization;

namespace Tidefall.Host.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// Empty cells stand for missing translations, and the quoted cells hold a comma that must not
    /// split them. The "tap Mobile" row is the mobile variant of "tap".
    /// </summary>
    private const string Csv =
        "KEY,English,Russian,German\n" +
        "hello,Hello,Привет,Hallo\n" +
        "only_en,Only English,,\n" +
        "quoted,\"One, two\",\"Раз, два\",\n" +
        "tap,Tap,Нажмите,Tippen\n" +
        "tap Mobile,Touch,Коснитесь,\n";

    private readonly List<string> _warnings = [];

    public LocalizationTests()
    {
        StaticReset.ResetAll();
        Log.ConsoleVerbose = false;
        // Subscribed before the table is parsed, so a warning raised by parsing would also fail
        // the tests that expect none.
        Log.MessageReceived += (m, _, t) => { if (t == LogType.Warning) _warnings.Add(m); };
        Loc.Use(LocalizationTable.Parse(Csv, "Localization.csv"));
    }

    public void Dispose() => StaticReset.ResetAll();

    [Theory]
    [InlineData("English", "hello", "Hello")]
    [InlineData("Russian", "hello", "Привет")]
    [InlineData("Russian", "only_en", "Only English")]
    [InlineData("German", "quoted", "One, two")]
    [InlineData("Russian", "quoted", "Раз, два")]
    [InlineData("Japanese", "hello", "Hello")]
    public void Looks_up_the_current_language_then_English(string language, string key, string expected)
    {
        Loc.Language = language;
        Assert.Equal(expected, Loc.Get(key));
        // Falling back to English is silent, both for an empty cell (German "quoted") and for a
        // language without a column (Japanese).
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Missing_key_gives_the_key_and_one_warning()
    {
        Assert.Equal("nope", Loc.Get("nope"));
        Assert.Equal("nope", Loc.Get("nope"));
        // Two lookups of the same missing key leave one warning, so repeated lookups don't flood
        // the log.
        Assert.Single(_warnings);
        Assert.Contains("'nope'", _warnings[0]);
    }

    [Theory]
    [InlineData("English", "Touch")]
    [InlineData("Russian", "Коснитесь")]
    [InlineData("German", "Touch")]
    public void Mobile_variant_is_preferred_when_asked_and_present(string language, string expected)
    {
        Loc.Language = language;
        Assert.Equal(expected, Loc.Get("tap", preferMobileVariant: true));
        // "hello" has no mobile row, so the plain text is returned. For German, "tap Mobile"
        // exists but its cell is empty, and the English "Touch" wins over the German "Tippen".
        Assert.Equal(Loc.Get("hello"), Loc.Get("hello", preferMobileVariant: true));
    }

    [Fact]
    public void Language_change_notifies_listeners()
    {
        var calls = 0;
        Loc.LanguageChanged += () => calls++;
        Loc.Language = "German";
        Loc.Language = "German";
        // The second assignment sets the value already held, so it raises no event.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Bad_header_is_an_error_naming_the_file_and_gives_an_empty_table()
    {
        var errors = new List<string>();
        Log.MessageReceived += (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        var table = LocalizationTable.Parse("Name,English\nhello,Hello\n", "Localization.csv");
        Assert.Equal(0, table.Count);
        Assert.Single(errors);
        Assert.StartsWith("Localization.csv:", errors[0]);
    }

    [Fact]
    public void Missing_file_is_an_error_and_keys_show_as_they_are()
    {
        var errors = 0;
        Log.MessageReceived += (_, _, t) => { if (t == LogType.Error) errors++; };
        // The memory source is empty. The load also displaces the table from the constructor,
        // which is why "hello" now gives its key and not "Hello".
        Loc.Load(new MemoryContentSource());
        Assert.Equal(1, errors);
        Assert.Equal("hello", Loc.Get("hello"));
    }

    [Fact]
    public void Shipped_table_has_the_key_column_and_every_language()
    {
        // Reads the real table from the content folder, so changing its language columns or this
        // English text fails here.
        var table = LocalizationTable.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Localization.csv")), "Localization.csv");
        Assert.Equal(Languages.All, table.Languages);
        Assert.Equal("Press me", table.Find("ui_test_button", Languages.English));
    }
}
