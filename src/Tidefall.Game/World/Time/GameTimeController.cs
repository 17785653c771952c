using Tidefall.Game.Context;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.World.Time;

/// <summary>
/// The game clock: a day is one cycle of 1200 seconds of play, the year and its months come from the calendar
/// configuration. It also gives the real UTC clock every cooldown and offline catch-up uses.
/// </summary>
public sealed class GameTimeController : Component
{
    public const float CycleLength = 1200f;
    public const string SecondInstanceMessage = "Attempt of creating second Game Time Controller";

    /// <summary>The current engine's game clock, while a world is built.</summary>
    public static GameTimeController? Instance => GameContext.Current.ClockIfAny;

    public int Hour { get; private set; }

    public int Minute { get; private set; }

    public int DayOfMonth { get; private set; }

    public string? MonthName { get; set; }

    public float DayTemperature { get; private set; }

    public float NightTemperature { get; private set; }

    /// <summary>Seconds since the start of the current game day.</summary>
    public float CycleTime { get; set; } = 530f;

    /// <summary>0-based day of the year.</summary>
    public int DayOfYear { get; set; } = 122;

    public int DaysInYear { get; private set; } = 365;

    public GameMonthData? CurrentMonth { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Raised by every calendar update, whether or not a new day began.</summary>
    public event Action? OnNewDayStartAction;

    /// <summary>The real clock of the program; replaceable in tests.</summary>
    public static DateTime GetUtcNow() => GameClock.UtcNow;

    protected override void OnCreated()
    {
        if (Instance is { IsAlive: true } && !ReferenceEquals(Instance, this))
        {
            Log.Error(SecondInstanceMessage);
            SceneObject.Destroy();
            return;
        }
        GameContext.Current.Attach(this);
    }

    protected override void OnDestroyed() => ReleaseInstance();

    /// <summary>Stops being <see cref="Instance"/> at once, ahead of the deferred destroy of its object.</summary>
    public void ReleaseInstance() => GameContext.Current.Detach(this);

    public void Init()
    {
        if (GameContext.Current.Catalogue.GameWorldTimeData == null) return;
        ApplyStartValues();
        IsInitialized = true;
    }

    public void ApplyStartValues()
    {
        if (GameContext.Current.Catalogue.GameWorldTimeData is not { } calendar) return;
        DaysInYear = calendar.DaysInYear;
        CycleTime = calendar.StartGameCycleTime;
        DayOfYear = calendar.StartGameDay;
    }

    /// <summary>At most one day rolls over per tick; the day counts up to the days of the year before it wraps.</summary>
    public void Tick(float dt)
    {
        CycleTime += dt;
        if (CycleTime > CycleLength)
        {
            DayOfYear = DayOfYear + 1 > DaysInYear ? 0 : DayOfYear + 1;
            CycleTime -= CycleLength;
            UpdateCalendar();
        }
        Hour = (int)MathF.Floor(CycleTime / CycleLength * 24f);
        Minute = (int)MathF.Floor(CycleTime / CycleLength * 24f * 60f) - Hour * 60;
    }

    /// <summary>Every month holding the day applies, so with overlapping months the last wins and each raises the action.</summary>
    public void UpdateCalendar()
    {
        if (!IsInitialized || GameContext.Current.Catalogue.GameWorldTimeData is not { } calendar) return;
        foreach (var month in calendar.Months)
        {
            if (month.StartDay > DayOfYear || DayOfYear > month.EndDay) continue;
            CurrentMonth = month;
            DayOfMonth = DayOfYear - month.StartDay + 1;
            MonthName = month.Name;
            DayTemperature = month.DayTemp;
            NightTemperature = month.NightTemp;
            OnNewDayStartAction?.Invoke();
        }
    }

    public float GetDayProgress() => CycleTime / CycleLength;

    /// <summary>One real second counts as one second of the game day.</summary>
    public void AdvanceBySeconds(int seconds) => MoveTo((CycleTime + seconds) / CycleLength + DayOfYear);

    public void RestoreFromSave(GameSaveModel save, int offlineSeconds)
    {
        if (save.PlayerSaveModel is { } player)
        {
            DayOfYear = player.CurrentGameDay;
            CycleTime = player.CurrentCycleTime;
        }
        AdvanceBySeconds(offlineSeconds);
    }

    public void SkipHours(float hours)
    {
        CycleTime += CycleLength * hours / 24f;
        MoveTo(CycleTime / CycleLength + DayOfYear);
    }

    public GameMonthData? GetCurrentMonth() => CurrentMonth;

    /// <summary>Sets day and cycle time from a count of days, wrapping the day modulo the year.</summary>
    private void MoveTo(float days)
    {
        DayOfYear = (int)MathF.Floor(days) % Math.Max(DaysInYear, 1);
        CycleTime = CycleLength * (days % 1f);
        UpdateCalendar();
    }
}
