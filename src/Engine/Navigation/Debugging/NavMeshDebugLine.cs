using System.Numerics;

namespace Engine.Navigation.Debugging;

/// <summary>One segment of the debug outline, lifted slightly above the surface.</summary>
public readonly record struct NavMeshDebugLine(Vector3 Start, Vector3 End, NavMeshDebugLineKind Kind);
