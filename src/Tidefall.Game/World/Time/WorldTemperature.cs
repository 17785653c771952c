namespace Tidefall.Game.World.Time;

/// <summary>The air temperature: the day temperature at midday, the night temperature at midnight, linear between.</summary>
public sealed class WorldTemperature(GameTimeController clock)
{
    public const float RefreshInterval = 3f;

    private float _timer;

    public int Temperature { get; private set; }

    /// <summary>The first tick computes at once; afterwards the value changes at most every 3 seconds.</summary>
    public void Tick(float dt)
    {
        if (_timer < 0) return;
        _timer -= dt;
        if (_timer > 0) return;
        Temperature = ComputeTemperature();
        _timer = RefreshInterval;
    }

    public int ComputeTemperature()
    {
        var t = MathF.Abs((clock.GetDayProgress() - 0.5f) * 2f);
        return (int)(clock.DayTemperature + (clock.NightTemperature - clock.DayTemperature) * t);
    }

    public int GetTemperature() => Temperature;
}
