using System.Numerics;

namespace Engine.Navigation.Carving;

/// <summary>
/// An oriented box in world space, widened on its horizontal axes by the agent radius, that
/// closes every cell where a standing agent would overlap it.
/// </summary>
internal readonly struct CarveVolume
{
    private readonly Vector3 _center;
    private readonly Vector3 _axisX;
    private readonly Vector3 _axisY;
    private readonly Vector3 _axisZ;
    private readonly Vector3 _half;

    private CarveVolume(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        _center = center;
        _axisX = axisX;
        _axisY = axisY;
        _axisZ = axisZ;
        _half = half;
        var reach = Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z;
        Min = center - reach;
        Max = center + reach;
    }

    /// <summary>World-space bounding box of the widened volume.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>A box of the given local centre and size under a local-to-world matrix, widened by the radius.</summary>
    public static CarveVolume FromBox(Matrix4x4 localToWorld, Vector3 center, Vector3 size, float widen)
    {
        var axisX = Vector3.TransformNormal(Vector3.UnitX, localToWorld);
        var axisY = Vector3.TransformNormal(Vector3.UnitY, localToWorld);
        var axisZ = Vector3.TransformNormal(Vector3.UnitZ, localToWorld);
        var scale = new Vector3(axisX.Length(), axisY.Length(), axisZ.Length());
        var half = Vector3.Abs(size * scale) * 0.5f + new Vector3(widen, 0f, widen);
        return new CarveVolume(
            Vector3.Transform(center, localToWorld),
            Normalized(axisX, Vector3.UnitX),
            Normalized(axisY, Vector3.UnitY),
            Normalized(axisZ, Vector3.UnitZ),
            half);
    }

    /// <summary>Whether the vertical segment from the bottom point up by the height passes through the box.</summary>
    public bool Touches(Vector3 bottom, float height)
    {
        var offset = bottom - _center;
        var enter = 0f;
        var exit = 1f;
        return Slab(Vector3.Dot(offset, _axisX), _axisX.Y * height, _half.X, ref enter, ref exit)
               && Slab(Vector3.Dot(offset, _axisY), _axisY.Y * height, _half.Y, ref enter, ref exit)
               && Slab(Vector3.Dot(offset, _axisZ), _axisZ.Y * height, _half.Z, ref enter, ref exit);
    }

    private static bool Slab(float start, float travel, float half, ref float enter, ref float exit)
    {
        if (MathF.Abs(travel) < 1e-9f)
            return MathF.Abs(start) <= half;
        var a = (-half - start) / travel;
        var b = (half - start) / travel;
        if (a > b)
            (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        exit = MathF.Min(exit, b);
        return enter <= exit;
    }

    private static Vector3 Normalized(Vector3 axis, Vector3 fallback)
    {
        var length = axis.Length();
        return length > 1e-9f ? axis / length : fallback;
    }
}
