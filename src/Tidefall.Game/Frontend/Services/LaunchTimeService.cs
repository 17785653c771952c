using System.Globalization;
using Tidefall.Host.Storage;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Frontend.Services;

/// <summary>
/// The time of the first launch, and how long ago the first and last launch were, against a date from a source the
/// game does not set itself. The desktop has no network date, so the source is the game clock's UTC.
/// </summary>
public sealed class LaunchTimeService(Preferences preferences)
{
    public const string FirstLaunchTimeKey = "FirstLaunchTime";
    public const string LastLaunchTimeKey = "LastLaunchTime";

    private TimeSpan? _timeSinceFirstLaunch;

    /// <summary>Where <see cref="RequestNetworkDate"/> reads the date; null answers are no date.</summary>
    public Func<DateTime?> DateSource { get; set; } = static () => GameClock.UtcNow;

    public DateTime? GetNetworkDate() => NetworkDate;

    public void SetNetworkDate(DateTime? date) => NetworkDate = date;

    private DateTime? NetworkDate { get; set; }

    /// <summary>Takes the date from the source; no answer leaves the date as it was.</summary>
    public void RequestNetworkDate()
    {
        if (DateSource() is { } date) NetworkDate = date;
    }

    /// <summary>Stores the first launch once, and only when a date is known, so a launch without one never stores an empty time.</summary>
    public void SaveFirstLaunchTime()
    {
        if (preferences.HasKey(FirstLaunchTimeKey) || NetworkDate is not { } date) return;
        preferences.SetString(FirstLaunchTimeKey, date.ToString("o", CultureInfo.InvariantCulture));
        preferences.Save();
    }

    /// <summary>Now when missing or not a date.</summary>
    public DateTime GetFirstLaunchTime() => Parse(preferences.GetString(FirstLaunchTimeKey)) ?? GameClock.UtcNow;

    /// <summary>Now when missing or empty; the minimum date when the text is no date.</summary>
    public DateTime GetLastLaunchTime()
    {
        var text = preferences.GetString(LastLaunchTimeKey);
        if (text.Length == 0) return GameClock.UtcNow;
        return Parse(text) ?? DateTime.MinValue;
    }

    /// <summary>Zero while no date is known; once known, the first answer is kept.</summary>
    public TimeSpan GetTimeSinceFirstLaunch()
    {
        if (_timeSinceFirstLaunch is { } cached) return cached;
        var first = GetFirstLaunchTime();
        if (NetworkDate is not { } now) return TimeSpan.Zero;
        _timeSinceFirstLaunch = now - first;
        return _timeSinceFirstLaunch.Value;
    }

    public TimeSpan? GetTimeSinceLastLaunch() => NetworkDate is { } now ? now - GetLastLaunchTime() : null;

    /// <summary>A date text, with any double quotes around or inside it removed.</summary>
    public static DateTime? Parse(string text) =>
        DateTime.TryParse(text.Replace("\"", "", StringComparison.Ordinal), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)
            ? date
            : null;
}
