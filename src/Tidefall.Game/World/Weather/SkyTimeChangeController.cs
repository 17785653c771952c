using Tidefall.Game.Level;
using Tidefall.Game.World.Time;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Scenery;

namespace Tidefall.Game.World.Weather;

/// <summary>Turns the scene's sky to the game clock's hour, and gives the cameras its colour for fog and background.</summary>
public sealed class SkyTimeChangeController : LevelLogicPreplacedController
{
    public const float HoursPerDay = 24f;

    public Sky? Sky { get; private set; }

    public override void Init() => Sky = Sky.Active;

    public override void Update(float dt)
    {
        if (Sky != null && GameTimeController.Instance is { } clock) Sky.Hour = clock.GetDayProgress() * HoursPerDay;
    }

    public Color GetFogColor() => Sky?.SkyColor ?? Color.White;
}
