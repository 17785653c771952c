using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Animation;

/// <summary>The simple player: clips by name, played one at a time, without states or parameters.</summary>
public sealed class LegacyAnimation : Component, IAnimated
{
    private PoseWriter? _pose;
    private AnimationClip? _playing;
    private float _time;

    /// <summary>The clips it can play.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>The clip <see cref="Play()"/> plays; the first clip when empty.</summary>
    public string Clip { get; set; } = "";

    /// <summary>Plays the default clip when it starts.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>Whether a clip plays.</summary>
    public bool IsPlaying => _playing != null;

    /// <summary>Whether the clip of that name plays.</summary>
    public bool IsPlayingClip(string name) => _playing?.Name == name;

    /// <summary>Plays the default clip (else the first); false when there is none.</summary>
    public bool Play() => Play(Clip.Length > 0 ? Clip : Clips.Count > 0 ? Clips[0].Name : "");

    /// <summary>Plays a clip from its start; false (with a warning) for a name it does not have.</summary>
    public bool Play(string name)
    {
        var clip = Clips.Find(c => c.Name == name);
        if (clip == null)
        {
            Log.Warning($"LegacyAnimation on '{SceneObject.Name}': no clip '{name}'.");
            return false;
        }
        _playing = clip;
        _time = 0f;
        Write();
        return true;
    }

    /// <summary>Stops and returns the animated transforms to rest.</summary>
    public void Stop()
    {
        _playing = null;
        _pose?.Begin();
        _pose?.Apply();
    }

    /// <inheritdoc/>
    protected internal override void OnCreated()
    {
        _pose = new PoseWriter(Transform, $"LegacyAnimation on '{SceneObject.Name}'");
        _pose.Bind(Clips);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        AnimationSystem.Install(Engine).Add(this);
        if (PlayAutomatically) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => AnimationSystem.Install(Engine).Remove(this);

    void IAnimated.Step(float deltaTime)
    {
        if (_playing is not { } clip) return;
        var from = _time;
        _time += deltaTime;
        ClipTime.FireEvents(clip, from, _time, this);
        if (!clip.Loop && _time >= clip.Length)
        {
            _time = clip.Length;
            Write();
            _playing = null;
            return;
        }
        Write();
    }

    private void Write()
    {
        if (_pose == null || _playing == null) return;
        _pose.Begin();
        _pose.Add(_playing, ClipTime.Sample(_playing, _time), 1f);
        _pose.Apply();
    }
}
