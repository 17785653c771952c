namespace Tidefall.Host;

/// <summary>
/// The state behind a static (the log, the random source, the clock, the loaded language) that a flow of control
/// can swap for a fresh copy of its own (<see cref="StaticReset.ResetAll"/> does, for each test's host); the flow and
/// the tasks it starts then see that copy, everyone else the shared one.
/// </summary>
internal sealed class FlowLocal<T>(Func<T> create) where T : class
{
    private readonly AsyncLocal<T?> _own = new();
    private readonly T _shared = create();

    public T Value => _own.Value ?? _shared;

    /// <summary>Gives the calling flow a fresh copy.</summary>
    public void Isolate() => _own.Value = create();
}
