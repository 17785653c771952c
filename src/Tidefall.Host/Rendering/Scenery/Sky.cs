using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Rendering.Scenery;

/// <summary>
/// The time-of-day sky: a gradient with a sun and simple clouds, and the scene's main light. The sun rises in the
/// east (+X) at 6, stands highest towards −Z at 12 and sets in the west at 18; at night the moon opposite it
/// gives the night intensity. Everything derived is a function of the fields, computed when read.
/// </summary>
public sealed class Sky : Component
{
    /// <summary>Hour of the day cycle, 0 to 24 (values outside wrap).</summary>
    public float Hour = 12f;

    /// <summary>Brightness of the sun at full day.</summary>
    public float DayLightIntensity = 1f;

    /// <summary>Brightness of the moon at full night.</summary>
    public float NightLightIntensity = 0.15f;

    /// <summary>Highest sun elevation in degrees, reached at noon.</summary>
    public float MaxSunElevation = 60f;

    /// <summary>Indexed by <see cref="SkyCloudParameter"/>.</summary>
    public float[] CloudParameters = [3f, 0.2f, 0.1f, 0.05f, 30f, 0.3f, 0.8f, 1f];

    /// <summary>Sky overhead by day.</summary>
    public Color DayZenith = new(0.22f, 0.45f, 0.85f);
    /// <summary>Sky at the horizon by day.</summary>
    public Color DayHorizon = new(0.68f, 0.8f, 0.93f);
    /// <summary>Horizon at sunrise and sunset.</summary>
    public Color DuskHorizon = new(0.98f, 0.55f, 0.3f);
    /// <summary>Sky overhead by night.</summary>
    public Color NightZenith = new(0.01f, 0.015f, 0.05f);
    /// <summary>Sky at the horizon by night.</summary>
    public Color NightHorizon = new(0.05f, 0.07f, 0.13f);
    /// <summary>Sunlight with the sun high.</summary>
    public Color NoonSunColor = new(1f, 0.97f, 0.9f);
    /// <summary>Sunlight with the sun low.</summary>
    public Color LowSunColor = new(1f, 0.6f, 0.35f);
    /// <summary>Moonlight.</summary>
    public Color MoonColor = new(0.55f, 0.62f, 0.85f);

    /// <summary>The first enabled sky of the current engine.</summary>
    public static Sky? Active => ActiveIn(Engine.Current);

    /// <summary>The first enabled one of <paramref name="engine"/>.</summary>
    public static Sky? ActiveIn(Engine engine) => engine.Enabled.First<Sky>();

    /// <summary>A cloud parameter; 0 for one not set.</summary>
    public float GetCloudParameter(SkyCloudParameter which) => (int)which < CloudParameters.Length ? CloudParameters[(int)which] : 0f;

    /// <summary>Sets a cloud parameter.</summary>
    public void SetCloudParameter(SkyCloudParameter which, float value)
    {
        if ((int)which >= CloudParameters.Length) Array.Resize(ref CloudParameters, (int)SkyCloudParameter.Brightness + 1);
        CloudParameters[(int)which] = value;
    }

    /// <summary><see cref="Hour"/> wrapped into [0, 24).</summary>
    public float CycleHour => ((Hour % 24f) + 24f) % 24f;

    /// <summary>Unit vector towards the sun.</summary>
    public Vector3 SunDirection
    {
        get
        {
            var a = (CycleHour - 6f) / 12f * MathF.PI;
            var e = MaxSunElevation * Angles.Deg2Rad;
            var noon = Vector3.UnitY * MathF.Sin(e) - Vector3.UnitZ * MathF.Cos(e);
            return Vector3.Normalize(Vector3.UnitX * MathF.Cos(a) + noon * MathF.Sin(a));
        }
    }

    /// <summary>Direction towards the moon, opposite the sun.</summary>
    public Vector3 MoonDirection => -SunDirection;

    /// <summary>0 at night to 1 by day, blending over the twilight around sunrise and sunset.</summary>
    public float Daylight => SmoothStep(-0.12f, 0.12f, SunDirection.Y);

    /// <summary>Whether the sun is above the horizon.</summary>
    public bool IsDay => SunDirection.Y > 0f;

    /// <summary>Whether the sun is below the horizon.</summary>
    public bool IsNight => !IsDay;

    /// <summary>Unit vector towards the main light: the sun by day, the moon by night.</summary>
    public Vector3 LightSourceDirection => IsDay ? SunDirection : MoonDirection;

    /// <summary>Brightness of the main light now.</summary>
    public float LightIntensity => NightLightIntensity + (DayLightIntensity - NightLightIntensity) * Daylight;

    /// <summary>Colour of the main light now: the sun's by day, the moon's by night.</summary>
    public Color LightColor => IsDay ? Color.Lerp(LowSunColor, NoonSunColor, SmoothStep(0f, 0.45f, SunDirection.Y)) : MoonColor;

    /// <summary>How much of the sunrise or sunset glow colours the horizon, 0 to 1.</summary>
    public float Dusk => Math.Clamp(1f - MathF.Abs(SunDirection.Y) / 0.3f, 0f, 1f);

    /// <summary>Sky colour overhead now.</summary>
    public Color ZenithColor => Color.Lerp(NightZenith, DayZenith, Daylight);

    /// <summary>Sky colour at the horizon now.</summary>
    public Color HorizonColor => Color.Lerp(Color.Lerp(NightHorizon, DayHorizon, Daylight), DuskHorizon, Dusk * 0.75f);

    /// <summary>The current sky colour near the horizon: what fog and camera backgrounds take.</summary>
    public Color SkyColor => HorizonColor;

    /// <summary>Light from the whole sky on surfaces the main light misses.</summary>
    public Color AmbientColor => Color.Lerp(ZenithColor, HorizonColor, 0.5f) * 0.55f;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);

    private static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
