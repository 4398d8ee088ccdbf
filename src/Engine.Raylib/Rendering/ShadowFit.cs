using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>Where the sun's shadow map lies this frame: its view-projection, the world size of a texel and the depth span.</summary>
internal readonly record struct ShadowFit(Matrix4x4 LightViewProjection, float TexelWorldSize, float DepthRange);
