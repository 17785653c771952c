namespace Tidefall.Game.Frontend;

/// <summary>
/// Play-time analytics. Only the play time is kept for now; the quest and level modules come with the front end.
/// </summary>
public sealed class AnalyticsManager
{
    public bool Initialized { get; private set; }

    /// <summary>Seconds of play since start-up, summed from the frame ticks.</summary>
    public float PlayTime { get; private set; }

    /// <summary>Games started or continued since start-up.</summary>
    public int GamesStarted { get; private set; }

    public void Initialize() => Initialized = true;

    public void OnNewGame() => GamesStarted++;

    public void Tick(float dt)
    {
        if (Initialized) PlayTime += dt;
    }
}
