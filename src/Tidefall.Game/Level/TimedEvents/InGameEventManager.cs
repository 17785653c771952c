using Tidefall.Host.Objects;

namespace Tidefall.Game.Level.TimedEvents;

/// <summary>Ticks the repeating world events every frame and starts the disabled ones of a kind on request.</summary>
public sealed class InGameEventManager : Component, IFrameUpdate
{
    /// <summary>Null until <see cref="Initialize"/>.</summary>
    public List<TimedInGameEvent>? Events { get; private set; }

    /// <summary>Creates the empty event list; the game manager passes itself, as to the other managers.</summary>
    public void Initialize(Component gameManager) => Events = [];

    public void StartEvents(InGameEvents kind)
    {
        if (Events == null) return;
        foreach (var e in Events)
        {
            if (e.Kind == kind && e.State == EventState.Disabled) e.Begin();
        }
    }

    public void OnFrame()
    {
        if (Events == null) return;
        var dt = Engine.Time.DeltaTime;
        for (var i = 0; i < Events.Count; i++) Events[i].Tick(dt);
    }
}
