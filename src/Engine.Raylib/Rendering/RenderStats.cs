namespace Engine.Raylib.Rendering;

/// <summary>What the last frame drew.</summary>
public readonly record struct RenderStats(int Cameras, int Renderers, int ShadowCasters, int DrawCalls, int Triangles);
