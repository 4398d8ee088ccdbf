using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Effects;

/// <summary>One corner of an effect quad as the effect shader reads it: world position, sprite uv and an RGBA8 colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct EffectVertex
{
    public const int Stride = 24;
    public const int UvOffset = 12;
    public const int ColorOffset = 20;

    public Vector3 Position;
    public Vector2 Uv;
    public uint Color;

    public EffectVertex(Vector3 position, Vector2 uv, uint color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
