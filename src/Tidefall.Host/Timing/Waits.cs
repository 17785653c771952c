namespace Tidefall.Host.Timing;

/// <summary>Yield from a routine to resume after this many scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>Scaled seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Yield from a routine to resume after this many real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>Real seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Yield from a routine to resume at the end of this frame, after late frame calls.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>The one instance; yield it.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Yield from a routine to resume on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>Checked each frame; the routine resumes once it is true.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Yield from a routine to resume on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    /// <summary>Checked each frame; the routine resumes once it is false.</summary>
    public Func<bool> Condition { get; } = condition;
}
