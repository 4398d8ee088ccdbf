using System.Numerics;

namespace Engine.Animation;

/// <summary>A motion of a blend tree and where it sits: a threshold in 1D, a position in 2D.</summary>
public sealed record BlendTreeChild(Motion Motion, float Threshold, Vector2 Position);
