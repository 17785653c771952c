namespace Tidefall.Host.Input;

/// <summary>
/// Steps an off/on rumble pattern (see <see cref="IRumble.Play"/>) frame by frame over a motor that rumbles for a
/// given number of seconds and stops by itself; the motor is told 0 to stop early.
/// </summary>
public sealed class RumblePlayer(Action<float> motor)
{
    private float[] _pattern = [];
    private int _repeat = -1;
    private int _index;
    private float _left;

    /// <summary>True while a pattern has segments left to play.</summary>
    public bool Playing { get; private set; }

    /// <summary>Plays <paramref name="pattern"/>, off and on seconds in turn; from the end it loops back to segment <paramref name="repeat"/>, or stops when that is -1.</summary>
    public void Play(IReadOnlyList<float> pattern, int repeat = -1)
    {
        if (Playing) motor(0f);
        _pattern = [.. pattern.Select(static s => MathF.Max(s, 0f))];
        // A loop with no length would never let the frame go.
        _repeat = repeat >= 0 && repeat < _pattern.Length && _pattern.Skip(repeat).Sum() > 0f ? repeat : -1;
        _index = -1;
        _left = 0f;
        Playing = _pattern.Length > 0;
        Update(0f);
    }

    /// <summary>Moves the pattern on by <paramref name="deltaTime"/> seconds.</summary>
    public void Update(float deltaTime)
    {
        if (!Playing) return;
        _left -= deltaTime;
        while (_left <= 0f)
        {
            if (++_index == _pattern.Length)
            {
                if (_repeat < 0)
                {
                    Playing = false;
                    return;
                }
                _index = _repeat;
            }
            _left += _pattern[_index];
            var on = _index % 2 == 1;
            if (on && _left > 0f) motor(_left);
        }
    }
}
