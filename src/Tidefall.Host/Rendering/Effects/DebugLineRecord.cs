namespace Tidefall.Host.Rendering.Effects;

/// <summary>One engine's debug lines: stamped with the frame they were added in, so a new frame starts empty.</summary>
internal sealed class DebugLineRecord
{
    private readonly List<DebugLine> _lines = [];
    private int _frame = -1;

    public bool Enabled { get; set; }

    public void Add(int frame, DebugLine line)
    {
        DropIfOlderThan(frame);
        _lines.Add(line);
    }

    public IReadOnlyList<DebugLine> LinesOfFrame(int frame)
    {
        DropIfOlderThan(frame);
        return _lines;
    }

    private void DropIfOlderThan(int frame)
    {
        if (_frame == frame) return;
        _lines.Clear();
        _frame = frame;
    }
}
