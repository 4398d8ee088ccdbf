using System.Numerics;

namespace Engine.Animation;

/// <summary>A part's local placement when it was bound, which un-animated channels fall back to.</summary>
internal readonly record struct RestPlacement(Vector3 Position, Vector3 EulerAngles, Vector3 Scale);
