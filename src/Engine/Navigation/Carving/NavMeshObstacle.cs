using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation.Agents;
using Engine.Navigation.Data;
using Engine.Navigation.Queries;

namespace Engine.Navigation.Carving;

/// <summary>
/// A box that carves a hole in the active navigation mesh: the cells an agent could not stand on
/// without touching the box (the box widened by the agent radius) close, and open again when the
/// obstacle moves away, is disabled or stops carving. Only the cells under the box change.
/// With <see cref="CarveOnlyStationary"/> a moving obstacle lifts its hole and carves again once
/// it has rested for <see cref="CarvingTimeToStationary"/>; a newly placed obstacle counts as resting.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    private const float TurnThreshold = 1f;

    private readonly CarvedSpans _carved = new();
    private NavMeshAgentSimulation? _simulation;
    private bool _carving;
    private bool _carvingWanted;
    private Vector3 _placedPosition;
    private Quaternion _placedRotation;
    private Vector3 _placedScale;
    private Vector3 _placedCenter;
    private Vector3 _placedSize;
    private float _restingFor;

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Size of the box in the object's local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether the obstacle carves; switching it on or off takes effect at once.</summary>
    public bool Carving
    {
        get => _carvingWanted;
        set
        {
            _carvingWanted = value;
            if (IsActiveAndEnabled)
                Step(0f, NavMesh.ActiveData);
        }
    }

    public bool CarveOnlyStationary { get; set; } = true;

    /// <summary>Seconds without moving before a stationary-only obstacle carves.</summary>
    public float CarvingTimeToStationary { get; set; } = 0.5f;

    /// <summary>Distance the obstacle must move before its hole follows (or, stationary-only, before it counts as moving).</summary>
    public float CarvingMoveThreshold { get; set; } = 0.1f;

    /// <summary>Whether the obstacle currently holds a hole in the mesh.</summary>
    public bool IsCarving => _carving;

    protected internal override void OnEnable()
    {
        var runtime = Runtime.Current;
        if (runtime != null)
        {
            _simulation = NavMeshAgentSimulation.For(runtime);
            _simulation.Add(this);
        }

        _restingFor = float.PositiveInfinity;
        RememberPlacement();
        Step(0f, NavMesh.ActiveData);
    }

    protected internal override void OnDisable()
    {
        _simulation?.Remove(this);
        _simulation = null;
        Lift();
    }

    /// <summary>Brings the hole up to date with the obstacle's placement and flags.</summary>
    internal void Step(float deltaTime, NavMeshData? data)
    {
        if (_carving && _carved.Data != data)
            Lift();
        if (!_carvingWanted || data == null)
        {
            Lift();
            return;
        }

        var moved = HasMoved();
        if (moved || HasReshaped())
            Lift();
        if (CarveOnlyStationary)
        {
            if (moved)
            {
                RememberPlacement();
                _restingFor = 0f;
                return;
            }

            _restingFor += deltaTime;
            if (!_carving && _restingFor >= CarvingTimeToStationary)
                Carve(data);
            return;
        }

        if (!_carving)
            Carve(data);
    }

    private void Carve(NavMeshData data)
    {
        RememberPlacement();
        var volume = CarveVolume.FromBox(Transform.LocalToWorldMatrix, Center, Size, data.Settings.AgentRadius);
        data.Carve(volume, _carved);
        _carving = true;
    }

    private void Lift()
    {
        if (!_carving)
            return;
        _carved.Data?.Uncarve(_carved);
        _carving = false;
    }

    private bool HasMoved() =>
        Vector3.DistanceSquared(Transform.Position, _placedPosition) > CarvingMoveThreshold * CarvingMoveThreshold ||
        Rotations.Angle(Transform.Rotation, _placedRotation) > TurnThreshold;

    private bool HasReshaped() => Transform.LossyScale != _placedScale || Center != _placedCenter || Size != _placedSize;

    private void RememberPlacement()
    {
        _placedPosition = Transform.Position;
        _placedRotation = Transform.Rotation;
        _placedScale = Transform.LossyScale;
        _placedCenter = Center;
        _placedSize = Size;
    }
}
