using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A ribbon left behind a moving object. While emitting, the object's position is recorded as a
/// new point whenever it has moved <see cref="MinVertexDistance"/> from the last one; points older
/// than <see cref="Time"/> seconds of scaled time drop off the tail. The points live in a ring
/// of <see cref="MaxPoints"/>; when it is full the oldest point makes room. Width and colour run
/// from the head (newest, 0) to the tail (oldest, 1) by age, times the multipliers. Enabling the
/// trail (a pooled object being reused) starts it empty.
/// </summary>
public sealed class TrailRenderer : Component, IEffectSlot
{
    private Vector3[] _positions = new Vector3[64];
    private float[] _births = new float[64];
    private int _oldest;
    private int _count;
    private float _clock;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.3f;

    public float MinVertexDistance { get; set; } = 0.1f;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; }

    /// <summary>Scales the whole width; set it at run time to thin a trail out.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    public ColorGradient Gradient { get; set; } = new(Color.White, Color.White.WithAlpha(0f));

    /// <summary>Scales the whole alpha; set it at run time to fade a trail out.</summary>
    public float AlphaMultiplier { get; set; } = 1f;

    /// <summary>Whether new points are recorded and the ribbon reaches the object.</summary>
    public bool Emitting { get; set; } = true;

    public EffectBlendMode BlendMode { get; set; } = EffectBlendMode.Additive;

    /// <summary>The layer the trail draws on for the cameras' culling masks; -1 uses the object's layer.</summary>
    public int RenderLayer { get; set; } = -1;

    public int EffectiveLayer => RenderLayer >= 0 ? RenderLayer : GameObject.Layer;

    /// <summary>Capacity of the point ring. Changing it clears the trail.</summary>
    public int MaxPoints
    {
        get => _positions.Length;
        set
        {
            if (value < 2)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A trail needs room for at least two points.");
            if (value == _positions.Length)
                return;
            _positions = new Vector3[value];
            _births = new float[value];
            Clear();
        }
    }

    public int PointCount => _count;

    /// <summary>A recorded point, 0 being the oldest.</summary>
    public Vector3 GetPosition(int index) => _positions[Slot(index)];

    /// <summary>Seconds since the point was recorded.</summary>
    public float GetAge(int index) => _clock - _births[Slot(index)];

    /// <summary>Width at a point of the ribbon, 0 = head .. 1 = tail, multiplier included.</summary>
    public float WidthAt(float t) => (StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f)) * WidthMultiplier;

    /// <summary>Colour at a point of the ribbon, 0 = head .. 1 = tail, alpha multiplier included.</summary>
    public Color ColorAt(float t)
    {
        var color = Gradient.Evaluate(t);
        return color with { A = color.A * AlphaMultiplier };
    }

    int IEffectSlot.EffectSlot { get; set; } = -1;

    /// <summary>Forgets every point, so a reused object does not draw a streak from where it was.</summary>
    public void Clear()
    {
        _oldest = 0;
        _count = 0;
    }

    internal void Advance(float deltaTime)
    {
        _clock += deltaTime;
        while (_count > 0 && _clock - _births[_oldest] >= Time)
        {
            _oldest = (_oldest + 1) % _positions.Length;
            _count--;
        }

        if (!Emitting)
            return;
        var position = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(position, _positions[Slot(_count - 1)]) < MinVertexDistance * MinVertexDistance)
            return;
        if (_count == _positions.Length)
        {
            _oldest = (_oldest + 1) % _positions.Length;
            _count--;
        }

        var slot = Slot(_count++);
        _positions[slot] = position;
        _births[slot] = _clock;
    }

    protected internal override void OnEnable()
    {
        Clear();
        if (Runtime.Current is { } runtime)
            EffectsSystem.For(runtime).Add(this);
    }

    protected internal override void OnDisable()
    {
        if (Runtime.Current is { } runtime)
            EffectsSystem.For(runtime).Remove(this);
        Clear();
    }

    private int Slot(int index) => (_oldest + index) % _positions.Length;
}
