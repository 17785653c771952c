/*
 * Checks how LaunchTimeService stores launch times in the preferences and works out spans from
 * them and a network date. The constructor freezes the shared GameClock and gives the service a
 * date source that answers null, so a test has no network date until it supplies one. Dispose
 * resets the clock, which would otherwise stay frozen for later tests.
 */
using Tidefall.Game.Frontend.Services;
using Tidefall.Host.Storage;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Frontend;

public sealed class LaunchTimeServiceTests : IDisposable
{
    private static readonly DateTime Now = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly Preferences _preferences = new();
    private readonly LaunchTimeService _service;

    public LaunchTimeServiceTests()
    {
        GameClock.Freeze(Now);
        _service = new LaunchTimeService(_preferences) { DateSource = static () => null };
    }

    public void Dispose() => GameClock.Reset();

    [Fact]
    public void Without_a_date_the_spans_are_zero_and_none_and_no_first_launch_is_stored()
    {
        _service.RequestNetworkDate();
        _service.SaveFirstLaunchTime();

        Assert.Null(_service.GetNetworkDate());
        Assert.Equal(TimeSpan.Zero, _service.GetTimeSinceFirstLaunch());
        Assert.Null(_service.GetTimeSinceLastLaunch());
        Assert.False(_preferences.HasKey(LaunchTimeService.FirstLaunchTimeKey));
    }

    [Fact]
    public void The_first_launch_is_stored_once_and_the_span_since_it_is_kept_once_known()
    {
        _service.DateSource = () => Now;
        _service.RequestNetworkDate();
        _service.SaveFirstLaunchTime();
        _service.SetNetworkDate(Now.AddDays(3));
        // Three days on, this save must leave the stored date alone; overwriting it would make the
        // span below zero.
        _service.SaveFirstLaunchTime();

        Assert.Equal(Now, _service.GetFirstLaunchTime());
        Assert.Equal(TimeSpan.FromDays(3), _service.GetTimeSinceFirstLaunch());
        _service.SetNetworkDate(Now.AddDays(5));
        // The span was worked out by the read above, so moving the date on to day five no longer
        // changes it.
        Assert.Equal(TimeSpan.FromDays(3), _service.GetTimeSinceFirstLaunch());
    }

    /// <summary>
    /// From noon on 30 May to noon on 1 June is two days, whichever of the three text forms is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData("2030-05-30T12:00:00.0000000Z", 2)]
    [InlineData("\"2030-05-30T12:00:00.0000000Z\"", 2)]
    [InlineData("\"Thu, 30 May 2030 12:00:00 GMT\"", 2)]
    [InlineData("", 0)]
    public void A_stored_last_launch_parses_with_or_without_quotes_and_an_empty_one_reads_as_now(string stored, int daysAgo)
    {
        _preferences.SetString(LaunchTimeService.LastLaunchTimeKey, stored);
        _service.SetNetworkDate(Now);
        Assert.Equal(TimeSpan.FromDays(daysAgo), _service.GetTimeSinceLastLaunch());
    }

    [Fact]
    public void An_unparsable_last_launch_is_the_minimum_date_and_an_unparsable_first_launch_is_now()
    {
        _preferences.SetString(LaunchTimeService.LastLaunchTimeKey, "yesterday-ish");
        _preferences.SetString(LaunchTimeService.FirstLaunchTimeKey, "soon");
        Assert.Equal(DateTime.MinValue, _service.GetLastLaunchTime());
        // No network date was set, so this value comes from the frozen clock.
        Assert.Equal(Now, _service.GetFirstLaunchTime());
    }
}
