using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Where the sun's shadow map lies this frame: its view-projection, the world size of a texel, the
/// depth span, the centre of the covered sphere and the direction the sun shines in.
/// </summary>
internal readonly record struct ShadowFit(Matrix4x4 LightViewProjection, float TexelWorldSize, float DepthRange, Vector3 Center, Vector3 LightDirection);
