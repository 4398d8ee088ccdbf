using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A small particle emitter. While playing it emits <see cref="RateOverTime"/> particles a second
/// and its <see cref="Bursts"/> at their times in each cycle of <see cref="Duration"/> seconds,
/// from its <see cref="Shape"/>; particles fly with their start speed under scaled gravity, change
/// size and colour over their life and die at the end of it. The particles live in an array
/// sized by <see cref="MaxParticles"/>, so playing never allocates; emission beyond it is dropped.
/// The runtime's <see cref="EffectsSystem"/> advances every enabled system once a frame by scaled
/// time, after the late updates.
/// </summary>
public sealed class ParticleSystem : Component, IEffectSlot
{
    /// <summary>Gravity at a modifier of 1, in metres per second squared.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Slack for the rounding of summed frame times, so 20 a second for 120 sixtieths gives 40.</summary>
    private const float EmissionTolerance = 1e-3f;

    private Particle[] _particles = new Particle[256];
    private ParticleBurst[] _bursts = [];
    private EffectRandom _random;
    private uint _seed;
    private int _count;
    private int _nextBurst;
    private float _time;
    private float _emissionDebt;
    private bool _playing;
    private bool _emitting;

    public ParticleSystem()
    {
        Seed = Runtime.Current?.NextParticleSeed() ?? 1;
    }

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Starts playing whenever the system is enabled (so a pooled effect plays again when reused).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's start colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorMax { get; set; }

    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts of each cycle; kept sorted by time.</summary>
    public ParticleBurst[] Bursts
    {
        get => _bursts;
        set
        {
            _bursts = (ParticleBurst[])value.Clone();
            Array.Sort(_bursts, static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    public ParticleShape Shape { get; } = new();

    /// <summary>Multiplies the start colour over the particle's life; none keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over the particle's life; none keeps it.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    public EffectBlendMode BlendMode { get; set; } = EffectBlendMode.Additive;

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>Stretched particles: seconds of travel the streak covers (length = speed × this, at least the size).</summary>
    public float StretchLength { get; set; } = 0.05f;

    /// <summary>The layer the particles draw on for the cameras' culling masks; -1 uses the object's layer.</summary>
    public int RenderLayer { get; set; } = -1;

    public int EffectiveLayer => RenderLayer >= 0 ? RenderLayer : GameObject.Layer;

    /// <summary>Most particles alive at once. Changing it clears the system.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == _particles.Length)
                return;
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>Seed of the system's random sequence; setting it restarts the sequence.</summary>
    public uint Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new EffectRandom(value);
        }
    }

    /// <summary>Started and not stopped; a finished one-shot stays playing until its last particle dies.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Emitting new particles: playing and within its duration (or looping).</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public int ParticleCount => _count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    int IEffectSlot.EffectSlot { get; set; } = -1;

    /// <summary>Starts a new cycle from time 0; a system already emitting goes on as it is.</summary>
    public void Play()
    {
        if (_emitting)
            return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _nextBurst = 0;
        _emissionDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives, or vanish with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0)
            return;
        var toWorld = SimulationSpace == ParticleSimulationSpace.World;
        var matrix = toWorld ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var rotation = toWorld ? Transform.Rotation : Quaternion.Identity;
        for (var i = 0; i < count && _count < _particles.Length; i++)
            Spawn(matrix, rotation, toWorld);
    }

    /// <summary>Advances the particles and the emission by <paramref name="deltaTime"/> seconds of scaled time.</summary>
    internal void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        Age(deltaTime);
        if (_emitting)
            RunEmission(deltaTime);
        else if (_count == 0)
            _playing = false;
    }

    protected internal override void OnEnable()
    {
        if (Runtime.Current is { } runtime)
            EffectsSystem.For(runtime).Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        if (Runtime.Current is { } runtime)
            EffectsSystem.For(runtime).Remove(this);
        Stop(clear: true);
    }

    private void Age(float deltaTime)
    {
        var gravity = Gravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
            gravity = Transform.InverseTransformDirection(gravity);
        var colors = ColorOverLifetime;
        var sizes = SizeOverLifetime;
        var particles = _particles;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--_count];
                continue;
            }

            p.Velocity += gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            var t = p.Age / p.Lifetime;
            p.Size = sizes == null ? p.StartSize : p.StartSize * sizes.Evaluate(t);
            p.Color = colors == null ? p.StartColor : p.StartColor * colors.Evaluate(t);
            i++;
        }
    }

    private void RunEmission(float deltaTime)
    {
        var duration = Math.Max(Duration, 1e-3f);
        var end = _time + deltaTime;
        while (true)
        {
            var cycleEnd = Math.Min(end, duration);
            FireBursts(cycleEnd);
            _emissionDebt += RateOverTime * (cycleEnd - _time);
            var due = (int)(_emissionDebt + EmissionTolerance);
            _emissionDebt = Math.Max(0f, _emissionDebt - due);
            Emit(due);
            _time = cycleEnd;
            if (end < duration)
                return;
            if (!Looping)
            {
                _emitting = false;
                return;
            }

            end -= duration;
            _time = 0f;
            _nextBurst = 0;
        }
    }

    private void FireBursts(float until)
    {
        while (_nextBurst < _bursts.Length && _bursts[_nextBurst].Time < until)
            Emit(_bursts[_nextBurst++].Count);
    }

    private void Spawn(in Matrix4x4 toWorldMatrix, Quaternion toWorldRotation, bool toWorld)
    {
        Shape.Sample(ref _random, out var position, out var direction);
        var velocity = direction * _random.Pick(StartSpeed);
        if (toWorld)
        {
            position = Vector3.Transform(position, toWorldMatrix);
            velocity = Vector3.Transform(velocity, toWorldRotation);
        }

        var size = _random.Pick(StartSize);
        var color = StartColorMax is { } other ? Color.Lerp(StartColor, other, _random.Value()) : StartColor;
        var sizeCurve = SizeOverLifetime;
        var colorCurve = ColorOverLifetime;
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Age = 0f,
            Lifetime = Math.Max(_random.Pick(StartLifetime), 1e-3f),
            StartSize = size,
            StartColor = color,
            Size = sizeCurve == null ? size : size * sizeCurve.Evaluate(0f),
            Color = colorCurve == null ? color : color * colorCurve.Evaluate(0f),
        };
    }
}
