namespace Tidefall.Game.World.Weather;

/// <summary>Where a weather event stands; events go None, Starting, then Stopped.</summary>
public enum WeatherStatus
{
    None = 0,
    Starting = 1,
    InProgress = 2,
    Finishing = 3,
    Stopped = 4,
}
