namespace Tidefall.Game.World.Weather;

/// <summary>
/// A weather event over a window of one game day (times are fractions of the day): it rises, holds and falls, and
/// its intensity drives whatever the event shows.
/// </summary>
public abstract class WeatherEvent
{
    public const float MinutesPerDay = 1440f;

    public WeatherStatus Status { get; protected set; }

    public WeatherManager? Manager { get; private set; }

    public float StartTime { get; private set; }

    public float EndTime { get; private set; }

    public float RiseDuration { get; private set; }

    public float FullDuration { get; private set; }

    public float FallDuration { get; private set; }

    public void Setup(WeatherManager? manager, float start, float riseMinutes, float fullMinutes, float fallMinutes)
    {
        Manager = manager;
        Status = WeatherStatus.None;
        StartTime = start;
        RiseDuration = riseMinutes / MinutesPerDay;
        FullDuration = fullMinutes / MinutesPerDay;
        FallDuration = fallMinutes / MinutesPerDay;
        EndTime = start + (riseMinutes + fullMinutes + fallMinutes) / MinutesPerDay;
    }

    /// <summary>Begins at the first tick inside the window and stops at the first one after it.</summary>
    public virtual void Tick(float dayProgress, float dt)
    {
        if (dayProgress < StartTime) return;
        if (dayProgress > EndTime)
        {
            if (Status != WeatherStatus.Stopped) Stop();
            return;
        }
        if (Status == WeatherStatus.None) Begin();
        ApplyIntensity(GetIntensity(dayProgress), dt);
    }

    public float GetIntensity(float dayProgress)
    {
        var u = dayProgress - StartTime;
        if (u < RiseDuration) return u / RiseDuration;
        if (u < RiseDuration + FullDuration) return 1f;
        return 1f - (u - RiseDuration - FullDuration) / FallDuration;
    }

    public virtual void ApplyIntensity(float intensity, float dt)
    {
    }

    public virtual void Begin() => Status = WeatherStatus.Starting;

    public virtual void Stop() => Status = WeatherStatus.Stopped;
}
