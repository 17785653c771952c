/*
 * Driven by the inherited Tick, which calls Begin when the window opens, ApplyIntensity on each
 * tick inside it and Stop after it. Begin has to run first, because it fixes the dimmed light that
 * ApplyIntensity blends towards. The undimmed levels are those the manager read from the sky in
 * its Init, so no tick builds on the output of the one before. Lightning runs beside the ticks as
 * a routine on the manager and writes the same light and brightness.
 */
using System.Collections;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Timing;

namespace Tidefall.Game.World.Weather;

/// <summary>
/// Rain: particles above the player, darker and fuller clouds, dimmed light and the rain sound, all following the
/// intensity; at full rain, lightning flashes with thunder.
/// </summary>
public sealed class RainWeatherEvent : WeatherEvent
{
    public const string RainSound = "rain_looped";
    public const string ThunderFar = "thunder_far";
    public const string ThunderNear = "thunder_near";
    public const float MaxEmission = 25f;
    public const float FirstLightningDelay = 5f;
    public const float FullRainIntensity = 0.99f;
    public const float DimmedLightShare = 0.4f;
    public const float FlashRiseSeconds = 0.2f;
    public const float ThunderDelay = 0.6f;

    private float _baseLight;
    private Routine? _lightning;

    public float LightningTimer { get; private set; } = FirstLightningDelay;

    public float DimmedLight { get; private set; }

    /// <summary>How many flashes this rain has started.</summary>
    public int FlashCount { get; private set; }

    public override void Begin()
    {
        base.Begin();
        // The status has already left None here, so without a sky Tick does not call Begin again.
        if (Manager is not { Sky: { } sky } manager) return;
        manager.SetRainShown(true);
        _baseLight = sky.IsNight ? sky.NightLightIntensity : sky.DayLightIntensity;
        DimmedLight = _baseLight * DimmedLightShare;
        manager.Sounds?.PlayAtmosphere(RainSound, 0f, 0f, true);
    }

    public override void ApplyIntensity(float intensity, float dt)
    {
        if (Manager is not { Sky: { } sky } manager) return;
        manager.SetRainEmission(MaxEmission * intensity);
        // The values at intensity 0 match those WeatherManager.Init sets, so the clouds return to
        // clear as the rain fades; change both together.
        sky.SetCloudParameter(SkyCloudParameter.Brightness, float.Lerp(1f, 0.4f, intensity));
        sky.SetCloudParameter(SkyCloudParameter.Darkness, float.Lerp(0.1f, 0.9f, intensity));
        sky.SetCloudParameter(SkyCloudParameter.Coverage, float.Lerp(0.2f, 1f, intensity));
        sky.SetCloudParameter(SkyCloudParameter.Scale, float.Lerp(3f, 6f, intensity));
        manager.Sounds?.SetAtmosphereVolume(RainSound, intensity * 0.5f);
        // Only the light of the current half of the day is dimmed; the other is put back to
        // normal, so rain lasting past nightfall leaves no dimmed daylight. With a normal level of
        // 1 and a dimmed one of 0.4, intensity 0.5 gives 0.7.
        if (sky.IsDay)
        {
            sky.DayLightIntensity = float.Lerp(manager.DayLightIntens, DimmedLight, intensity);
            sky.NightLightIntensity = manager.NightLightIntens;
        }
        else
        {
            sky.NightLightIntensity = float.Lerp(manager.NightLightIntens, DimmedLight, intensity);
            sky.DayLightIntensity = manager.DayLightIntens;
        }
        TickLightning(manager, sky, intensity, dt);
    }

    public override void Stop()
    {
        base.Stop();
        if (Manager is not { } manager) return;
        manager.StopRoutine(_lightning);
        _lightning = null;
        manager.SetRainEmission(0f);
        manager.SetRainShown(false);
        manager.Sounds?.StopAtmosphere(RainSound, 0f);
    }

    private void TickLightning(WeatherManager manager, Sky sky, float intensity, float dt)
    {
        if (intensity < FullRainIntensity)
        {
            // Cuts off a flash or a thunder still waiting. ApplyIntensity has already written this
            // tick's light and brightness, so nothing needs restoring.
            manager.StopRoutine(_lightning);
            _lightning = null;
            return;
        }
        // Counts down only at full rain and keeps its value otherwise.
        LightningTimer -= dt;
        if (LightningTimer >= 0f) return;
        FlashCount++;
        _lightning = manager.StartRoutine(LightningFlash(manager, sky));
        LightningTimer = GameRandom.Range(10f, 30f);
    }

    private static IEnumerator LightningFlash(WeatherManager manager, Sky sky)
    {
        var light = sky.DayLightIntensity;
        var brightness = sky.GetCloudParameter(SkyCloudParameter.Brightness);
        var t = 0f;
        while (t < FlashRiseSeconds)
        {
            t += manager.Engine.Time.DeltaTime;
            SetFlash(sky, t);
            yield return null;
        }
        while (t > 0f)
        {
            t -= manager.Engine.Time.DeltaTime;
            SetFlash(sky, t);
            yield return null;
        }
        sky.DayLightIntensity = light;
        sky.SetCloudParameter(SkyCloudParameter.Brightness, brightness);
        var thunder = GameRandom.Range(0, 100) > 50 ? ThunderFar : ThunderNear;
        yield return new WaitForSeconds(ThunderDelay);
        manager.Sounds?.PlayAtmosphereFx(thunder, 0f, 1f, false);
    }

    private static void SetFlash(Sky sky, float t)
    {
        // Runs from 0.4 at t = 0 to 1.9 at 0.2 seconds; halfway, 0.1 gives 1.15.
        var value = t * 1.5f / FlashRiseSeconds + 0.4f;
        sky.DayLightIntensity = value;
        sky.SetCloudParameter(SkyCloudParameter.Brightness, value);
    }
}
