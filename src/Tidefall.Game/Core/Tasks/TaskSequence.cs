namespace Tidefall.Game.Core.Tasks;

/// <summary>
/// Runs its tasks one after another. A new sequence is not running: add the tasks, then <see cref="Restart"/>.
/// The next task gets its first tick in the call after the previous one finished.
/// </summary>
public sealed class TaskSequence : ITask
{
    private readonly List<ITask> _tasks = [];
    private int _currentIndex;
    private bool _running;

    public TaskSequence() => Restart();

    public void Add(ITask task) => _tasks.Add(task);

    public bool IsRunning() => _running;

    public void Restart()
    {
        if (_tasks.Count == 0)
        {
            _running = false;
            return;
        }
        foreach (var task in _tasks) task.Restart();
        _currentIndex = 0;
        _running = true;
    }

    public void Tick(float delta)
    {
        if (!_running) return;
        var current = _tasks[_currentIndex];
        current.Tick(delta);
        if (current.IsRunning()) return;
        _currentIndex++;
        if (_currentIndex >= _tasks.Count) _running = false;
    }

    /// <summary>Stops where it is; the current index stays.</summary>
    public void Stop() => _running = false;
}
