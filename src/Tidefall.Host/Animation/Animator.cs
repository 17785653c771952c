using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: parameters, the current state's clip, transitions
/// (blended over their duration), state speed and clip events, writing the pose of the object and its children.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly Dictionary<string, (AnimatorParameterType Type, float Value)> _parameters = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private PoseWriter? _pose;
    private int _current = -1;
    private float _time;
    private int _next = -1;
    private float _nextTime;
    private float _blendElapsed;
    private float _blendDuration;

    /// <summary>The states, transitions and parameters it runs.</summary>
    public AnimatorController Controller { get; set; } = new();

    /// <summary>Playback speed of the whole machine, multiplied with each state's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether a transition between two states is under way.</summary>
    public bool IsInTransition => _next >= 0;

    /// <summary>The controller's clips.</summary>
    public IReadOnlyList<AnimationClip> Clips => Controller.Clips;

    /// <summary>Length in seconds of the first clip of that name; 0 when none.</summary>
    public float GetClipLength(string clipName) => Controller.FindClip(clipName)?.Length ?? 0f;

    /// <summary>The current state and how far it played (one layer only).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) => Info(_current, _time);

    /// <summary>The state being blended in; the current state's info when not in a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer = 0) => _next >= 0 ? Info(_next, _nextTime) : Info(_current, _time);

    /// <summary>Whether the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    /// <summary>The float parameter's value.</summary>
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>The integer parameter's value.</summary>
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>The bool (or trigger) parameter's value.</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f || Get(name, AnimatorParameterType.Trigger) != 0f;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    /// <summary>Clears a trigger that has not fired.</summary>
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>
    /// Switches to a state at once (no blend), at <paramref name="normalizedTime"/> when given, else from its start.
    /// An unknown state is logged and ignored.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var index = Controller.FindState(stateName);
        if (index < 0)
        {
            Warn($"no state '{stateName}'");
            return;
        }
        _current = index;
        _time = float.IsFinite(normalizedTime) ? normalizedTime * StateLength(index) : 0f;
        _next = -1;
    }

    /// <summary>Builds the parameters and binds the pose; called on creation and when the controller is replaced.</summary>
    public void Rebuild()
    {
        foreach (var problem in Controller.Validate()) Log.Error($"Animator on '{SceneObject.Name}': {problem}");
        _parameters.Clear();
        foreach (var p in Controller.Parameters) _parameters[p.Name] = (p.Type, p.Default);
        _pose = new PoseWriter(Transform, $"Animator on '{SceneObject.Name}'");
        _pose.Bind(Controller.Clips);
        _current = Controller.States.Count == 0 ? -1 : Math.Max(0, Controller.FindState(Controller.DefaultState));
        _time = 0f;
        _next = -1;
    }

    /// <inheritdoc/>
    protected internal override void OnCreated() => Rebuild();

    /// <inheritdoc/>
    protected internal override void OnEnabled() => AnimationSystem.Install(Engine).Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => AnimationSystem.Install(Engine).Remove(this);

    void IAnimated.Step(float deltaTime)
    {
        if (_current < 0 || _pose == null) return;
        var step = deltaTime * Speed;
        Advance(_current, ref _time, step);
        if (_next >= 0)
        {
            Advance(_next, ref _nextTime, step);
            _blendElapsed += step;
            if (_blendElapsed >= _blendDuration)
            {
                _current = _next;
                _time = _nextTime;
                _next = -1;
            }
        }
        else
        {
            TryTransition(step);
        }
        WritePose();
    }

    private void Advance(int state, ref float time, float step)
    {
        var s = Controller.States[state];
        var from = time;
        time += step * s.Speed;
        if (Controller.FindClip(s.Clip) is { } clip) ClipTime.FireEvents(clip, from, time, this);
    }

    private void TryTransition(float step)
    {
        var state = Controller.States[_current];
        var length = StateLength(_current);
        var now = _time / length;
        var before = (_time - step * state.Speed) / length;
        foreach (var t in Controller.AnyStateTransitions)
        {
            if (Controller.FindState(t.To) != _current && Begin(t, before, now)) return;
        }
        foreach (var t in state.Transitions)
        {
            if (Begin(t, before, now)) return;
        }
    }

    private bool Begin(AnimatorTransition t, float before, float now)
    {
        var to = Controller.FindState(t.To);
        if (to < 0) return false;
        if (t.HasExitTime && !PassedExitTime(t.ExitTime, before, now)) return false;
        foreach (var c in t.Conditions)
        {
            if (!Holds(c)) return false;
        }
        foreach (var c in t.Conditions)
        {
            if (_parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
                _parameters[c.Parameter] = (p.Type, 0f);
        }
        var startTime = t.Offset * StateLength(to);
        if (t.Duration <= 0f)
        {
            _current = to;
            _time = startTime;
            return true;
        }
        _next = to;
        _nextTime = startTime;
        _blendElapsed = 0f;
        _blendDuration = t.Duration;
        return true;
    }

    private bool PassedExitTime(float exit, float before, float now)
    {
        var loops = Controller.FindClip(Controller.States[_current].Clip)?.Loop ?? false;
        if (!loops || exit >= 1f) return now >= exit;
        // Below 1 on a loop: every time the fraction passes the exit time.
        return MathF.Floor(now - exit) > MathF.Floor(before - exit) || (before <= 0f && now >= exit);
    }

    private bool Holds(AnimatorCondition c)
    {
        if (!_parameters.TryGetValue(c.Parameter, out var p)) return false;
        return c.Mode switch
        {
            AnimatorConditionMode.If => p.Value != 0f,
            AnimatorConditionMode.IfNot => p.Value == 0f,
            AnimatorConditionMode.Greater => p.Value > c.Threshold,
            AnimatorConditionMode.Less => p.Value < c.Threshold,
            AnimatorConditionMode.Equals => p.Value == c.Threshold,
            AnimatorConditionMode.NotEqual => p.Value != c.Threshold,
            _ => false,
        };
    }

    private void WritePose()
    {
        _pose!.Begin();
        var weight = _next >= 0 ? Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f) : 0f;
        AddState(_current, _time, 1f - weight);
        if (_next >= 0) AddState(_next, _nextTime, weight);
        _pose.Apply();
    }

    private void AddState(int state, float time, float weight)
    {
        if (Controller.FindClip(Controller.States[state].Clip) is { } clip) _pose!.Add(clip, ClipTime.Sample(clip, time), weight);
    }

    private float StateLength(int state)
    {
        var clip = Controller.FindClip(Controller.States[state].Clip);
        return clip is { Length: > 0f } ? clip.Length : 1f;
    }

    private AnimatorStateInfo Info(int state, float time)
    {
        if (state < 0) return new AnimatorStateInfo("", 0f, 0f, Speed, false);
        var s = Controller.States[state];
        var clip = Controller.FindClip(s.Clip);
        return new AnimatorStateInfo(s.Name, clip?.Length ?? 0f, time / StateLength(state), s.Speed * Speed, clip?.Loop ?? false);
    }

    private float Get(string name, AnimatorParameterType type)
    {
        if (_parameters.TryGetValue(name, out var p)) return p.Type == type ? p.Value : 0f;
        Warn($"no parameter '{name}'");
        return 0f;
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (!_parameters.TryGetValue(name, out var p))
        {
            Warn($"no parameter '{name}'");
            return;
        }
        if (p.Type != type)
        {
            Warn($"parameter '{name}' is a {p.Type}, not a {type}");
            return;
        }
        _parameters[name] = (type, value);
    }

    /// <summary>Warns once per message, so a per-frame call does not flood the log.</summary>
    private void Warn(string message)
    {
        if (_warned.Add(message)) Log.Warning($"Animator on '{SceneObject.Name}': {message}.");
    }
}
