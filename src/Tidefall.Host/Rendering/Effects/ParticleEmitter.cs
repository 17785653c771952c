using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Rendering.Effects;

/// <summary>
/// Emits particles from the object's position in a cone around its up axis, moves them under gravity and draws them
/// as camera-facing squares whose colour runs through <see cref="ColorOverLife"/>.
/// </summary>
public sealed class ParticleEmitter : Component, IFrameUpdate
{
    private Particle[] _particles = [];
    private int _count;
    private float _cycleTime;
    private float _emitDebt;
    private Random _random = new(1);
    private bool _playing;

    /// <summary>Particles per second while playing.</summary>
    public float Rate = 10f;

    /// <summary>Bursts of particles at fixed times of the cycle.</summary>
    public List<ParticleBurst> Bursts = [];

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime = 2f;

    /// <summary>Speed at birth, in metres per second.</summary>
    public float StartSpeed = 2f;

    /// <summary>Size at birth, in metres.</summary>
    public float StartSize = 0.2f;

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSizeScale = 1f;

    /// <summary>Evenly spaced colours from birth to death; empty draws white.</summary>
    public List<Color> ColorOverLife = [Color.White];

    /// <summary>Multiple of 9.81 m/s² pulling down.</summary>
    public float Gravity;

    /// <summary>Half angle of the emission cone in degrees (0 straight up, 90 a half sphere).</summary>
    public float ConeAngle = 25f;

    /// <summary>Whether particles move with the emitter or stay in the world.</summary>
    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.World;

    /// <summary>Length of one cycle in seconds; bursts repeat each cycle when looping.</summary>
    public float Duration = 5f;

    /// <summary>Whether the cycle repeats.</summary>
    public bool Looping = true;

    /// <summary>Whether it plays once started.</summary>
    public bool PlayOnStart = true;

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles = 500;

    /// <summary>Seed of this emitter's own random source, so runs repeat.</summary>
    public int Seed = 1;

    /// <summary>The enabled emitters of the current engine.</summary>
    public static IReadOnlyList<ParticleEmitter> All => AllIn(Engine.Current);

    /// <summary>The enabled ones of <paramref name="engine"/>, in the order they were enabled.</summary>
    public static IReadOnlyList<ParticleEmitter> AllIn(Engine engine) => engine.Enabled.Of<ParticleEmitter>();

    /// <summary>Whether it emits.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Particles alive.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts the cycle from the beginning.</summary>
    public void Play()
    {
        _random = new Random(Seed);
        _cycleTime = 0;
        _emitDebt = 0;
        _playing = true;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _playing = false;

    /// <summary>Removes every particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && EnsureRoom(); i++) Spawn();
    }

    /// <summary>The colour of a particle at <paramref name="life"/> (0 to 1) of its life.</summary>
    public Color ColorAt(float life)
    {
        if (ColorOverLife.Count == 0) return Color.White;
        if (ColorOverLife.Count == 1) return ColorOverLife[0];
        var x = Math.Clamp(life, 0f, 1f) * (ColorOverLife.Count - 1);
        var i = Math.Min((int)x, ColorOverLife.Count - 2);
        return Color.Lerp(ColorOverLife[i], ColorOverLife[i + 1], x - i);
    }

    /// <summary>The size of <paramref name="p"/> now.</summary>
    public float SizeAt(in Particle p) => p.Size * (1f + (EndSizeScale - 1f) * p.Life);

    /// <summary>Advances emission and every particle by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        var gravity = new Vector3(0, -9.81f * Gravity, 0);
        var w = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[w++] = p;
        }
        _count = w;
        if (_playing) EmitOverTime(dt);
    }

    private void EmitOverTime(float dt)
    {
        var start = _cycleTime;
        var end = start + dt;
        foreach (var burst in Bursts)
        {
            if (burst.Time >= start && burst.Time < end) Emit(burst.Count);
        }
        _emitDebt += Rate * dt;
        var n = (int)_emitDebt;
        _emitDebt -= n;
        Emit(n);
        _cycleTime = end;
        if (_cycleTime < Duration) return;
        if (Looping) _cycleTime -= Math.Max(Duration, 1e-3f);
        else _playing = false;
    }

    private bool EnsureRoom()
    {
        if (_count >= MaxParticles) return false;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
        return true;
    }

    private void Spawn()
    {
        var cone = Math.Clamp(ConeAngle, 0f, 180f) * Angles.Deg2Rad;
        // Uniform over the spherical cap of the cone.
        var cos = 1f - _random.NextSingle() * (1f - MathF.Cos(cone));
        var sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        var turn = _random.NextSingle() * MathF.Tau;
        var local = new Vector3(MathF.Cos(turn) * sin, cos, MathF.Sin(turn) * sin);
        var world = SimulationSpace == ParticleSimulationSpace.World;
        _particles[_count++] = new Particle
        {
            Position = world ? Transform.Position : Vector3.Zero,
            Velocity = (world ? Transform.TransformDirection(local) : local) * StartSpeed,
            Lifetime = Math.Max(Lifetime, 1e-3f),
            Size = StartSize,
        };
    }

    /// <inheritdoc/>
    protected internal override void OnStarted()
    {
        if (PlayOnStart) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);

    void IFrameUpdate.OnFrame() => Simulate(Engine.Time.DeltaTime);
}
