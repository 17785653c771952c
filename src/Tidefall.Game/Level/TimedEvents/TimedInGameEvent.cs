/*
 * Moves from Starting to InProgress to Wait and round again as Tick adds up frame time, until Stop
 * returns it to Disabled. InGameEventManager begins disabled events and ticks its events each
 * frame. PeriodTimer runs through both InProgress and Wait, which is what measures the period from
 * start to start: delay 5, duration 10 and period 60 give starts at 5 and 65 s and an end at 15 s.
 */
namespace Tidefall.Game.Level.TimedEvents;

/// <summary>
/// A repeating world event: waits its start delay, runs for its duration, and starts again one period after the
/// previous start, calling the start and end actions at the edges.
/// </summary>
public class TimedInGameEvent
{
    public TimedInGameEvent(TimeSpan startDelay, TimeSpan eventDuration, TimeSpan repeatPeriod)
    {
        if (eventDuration > repeatPeriod) throw new ArgumentException("eventEventDuration must be less than repeatDuration");
        StartDelay = startDelay;
        EventDuration = eventDuration;
        RepeatPeriod = repeatPeriod;
        // Must follow the assignments above, since it turns them into seconds. As a virtual call
        // it reaches an override before the derived constructor's body has run.
        ResetTimers();
    }

    public InGameEvents Kind { get; set; }

    public EventState State { get; protected set; } = EventState.Disabled;

    public TimeSpan StartDelay { get; }

    public TimeSpan EventDuration { get; }

    public TimeSpan RepeatPeriod { get; }

    public Action? StartAction { get; set; }

    public Action? EndAction { get; set; }

    protected float StartTimer { get; set; }

    protected float PeriodTimer { get; set; }

    protected float DurationTimer { get; set; }

    protected float StartDelaySeconds { get; private set; }

    protected float PeriodSeconds { get; private set; }

    protected float DurationSeconds { get; private set; }

    public virtual void Begin() => State = EventState.Starting;

    public virtual void Tick(float dt)
    {
        switch (State)
        {
            case EventState.Starting:
                StartTimer += dt;
                if (StartDelaySeconds <= StartTimer)
                {
                    StartAction?.Invoke();
                    State = EventState.InProgress;
                    StartTimer = 0;
                }
                break;
            case EventState.InProgress:
                PeriodTimer += dt;
                DurationTimer += dt;
                // Finish has to come before Repeat: when duration equals period both fall in one
                // tick, and the other order would end the new run at once.
                if (DurationSeconds <= DurationTimer) Finish();
                if (PeriodSeconds <= PeriodTimer) Repeat();
                break;
            case EventState.Wait:
                PeriodTimer += dt;
                if (PeriodSeconds <= PeriodTimer) Repeat();
                break;
            case EventState.Disabled:
                StartTimer = 0;
                PeriodTimer = 0;
                DurationTimer = 0;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(State), State, "unknown event state");
        }
    }

    /// <summary>
    /// EndAction is not called, even in mid-run. The timers are cleared by the next Tick in the
    /// Disabled state, not here.
    /// </summary>
    public virtual void Stop() => State = EventState.Disabled;

    public virtual void Repeat()
    {
        State = EventState.InProgress;
        PeriodTimer = 0;
        StartAction?.Invoke();
    }

    public virtual void Finish()
    {
        EndAction?.Invoke();
        DurationTimer = 0;
        State = EventState.Wait;
    }

    public virtual void ResetTimers()
    {
        StartTimer = 0;
        PeriodTimer = 0;
        DurationTimer = 0;
        StartDelaySeconds = (float)StartDelay.TotalSeconds;
        PeriodSeconds = (float)RepeatPeriod.TotalSeconds;
        DurationSeconds = (float)EventDuration.TotalSeconds;
    }
}
