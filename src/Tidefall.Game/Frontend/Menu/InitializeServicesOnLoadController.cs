namespace Tidefall.Game.Frontend.Menu;

/// <summary>The services panel's countdown and ready flag; nothing sets the flag.</summary>
public sealed class InitializeServicesOnLoadController
{
    public float CountdownSeconds { get; private set; }

    public bool Ready { get; set; }

    /// <summary>True once the countdown has run out or the services are ready.</summary>
    public bool Tick(float dt)
    {
        CountdownSeconds -= dt;
        return CountdownSeconds <= 0f || Ready;
    }
}
