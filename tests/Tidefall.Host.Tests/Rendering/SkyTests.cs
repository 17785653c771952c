/*
 * Checks how Sky derives sun direction, light and colours from the hour, and how it stores its
 * cloud parameters. The tests set properties on a fresh Sky and read the derived values straight
 * back, with no engine or frame step between. Exact numbers are used where the test fixes the
 * inputs; twilight and colour checks compare hours with one another, so palette values can be
 * tuned without breaking them.
 */
using Tidefall.Host.Rendering.Scenery;

namespace Tidefall.Host.Tests.Rendering;

public sealed class SkyTests
{
    /// <summary>
    /// Elevation peaks at noon with sin 60° = 0.866, is zero at 6 and 18, and mirrors below the
    /// horizon at midnight. Hours outside a day wrap: 36 and -12 both act as 12.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(12f, 0.866f)]
    [InlineData(18f, 0f)]
    [InlineData(0f, -0.866f)]
    [InlineData(24f + 12f, 0.866f)]
    [InlineData(-12f, 0.866f)]
    public void Sun_elevation_follows_the_hour(float hour, float expectedY)
    {
        var sky = new Sky { Hour = hour, MaxSunElevation = 60f };
        Assert.Equal(expectedY, sky.SunDirection.Y, 0.01f);
        Assert.Equal(1f, sky.SunDirection.Length(), 1e-4f);
    }

    [Fact]
    public void Sun_rises_in_the_east_and_sets_in_the_west()
    {
        // Positive X is east, so the morning sun has a large X and the evening sun a large
        // negative one.
        Assert.True(new Sky { Hour = 7 }.SunDirection.X > 0.9f);
        Assert.True(new Sky { Hour = 17 }.SunDirection.X < -0.9f);
    }

    [Theory]
    [InlineData(12f, true, 1f)]
    [InlineData(9f, true, 1f)]
    [InlineData(0f, false, 0.15f)]
    [InlineData(3f, false, 0.15f)]
    public void Day_and_night_take_their_intensities(float hour, bool day, float intensity)
    {
        // Both intensities are set here so that the expected values don't depend on the defaults.
        var sky = new Sky { Hour = hour, DayLightIntensity = 1f, NightLightIntensity = 0.15f };
        Assert.Equal(day, sky.IsDay);
        Assert.Equal(!day, sky.IsNight);
        Assert.Equal(intensity, sky.LightIntensity, 0.001f);
        // The main light is always above the horizon: the sun by day, the moon by night.
        Assert.True(sky.LightSourceDirection.Y > 0);
    }

    [Fact]
    public void Light_fades_through_twilight()
    {
        var noon = new Sky { Hour = 12 };
        var dusk = new Sky { Hour = 18 };
        var night = new Sky { Hour = 22 };
        Assert.True(noon.LightIntensity > dusk.LightIntensity && dusk.LightIntensity > night.LightIntensity);
        Assert.True(noon.SkyColor.B > night.SkyColor.B * 3, "the noon sky is far brighter than the night sky");
    }

    [Fact]
    public void Late_afternoon_turns_the_horizon_and_sun_warm()
    {
        var noon = new Sky { Hour = 12 };
        var late = new Sky { Hour = 17.5f };
        Assert.True(late.HorizonColor.R > late.HorizonColor.B, "sunset horizon is orange");
        Assert.True(noon.HorizonColor.B > noon.HorizonColor.R, "noon horizon is blue");
        Assert.True(late.LightColor.B < noon.LightColor.B, "a low sun is redder");
        // Dusk must be exactly zero at noon, not merely small.
        Assert.True(late.Dusk > 0.5f && noon.Dusk == 0f);
    }

    [Fact]
    public void Cloud_parameters_keep_their_declared_order()
    {
        // The array starts with one entry. Setting Brightness, at index 7, must grow it to eight
        // while keeping the 3 at index 0, which is Scale. Reordering the enum would change the
        // meaning of stored arrays and fail here.
        var sky = new Sky { CloudParameters = [3f] };
        sky.SetCloudParameter(SkyCloudParameter.Brightness, 0.4f);
        Assert.Equal(8, sky.CloudParameters.Length);
        Assert.Equal(0.4f, sky.CloudParameters[7]);
        Assert.Equal(3f, sky.GetCloudParameter(SkyCloudParameter.Scale));
    }
}
