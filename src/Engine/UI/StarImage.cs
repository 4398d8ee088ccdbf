/*
 * Draws a star as a triangle fan: Populate builds the ten-corner outline, cuts it at a vertical
 * line set by FillAmount and fans what is left around a hub. The two static lists are scratch
 * space shared by all instances and refilled on each call.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A five-pointed star filling the element's rectangle, as grades are shown; <see cref="FillAmount"/>
/// keeps its left part only, so 0.5 draws a half star.
/// </summary>
public sealed class StarImage : Graphic
{
    private const int Points = 5;
    private const float InnerRatio = 0.45f;
    private static readonly List<Vector2> Outline = new();
    private static readonly List<Vector2> Part = new();
    private float _fillAmount = 1f;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    protected internal override void Populate(InterfaceDrawList drawList, Rect rect)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || _fillAmount <= 0f)
            return;
        var center = rect.Center;
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        Outline.Clear();
        for (var i = 0; i < Points * 2; i++)
        {
            var angle = MathF.PI * 0.5f + i * MathF.PI / Points;
            // Even corners are tips and odd ones notches; corner 0 points straight up.
            var length = i % 2 == 0 ? radius : radius * InnerRatio;
            Outline.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length);
        }

        var cut = center.X - radius + radius * 2f * _fillAmount;
        FillShape.ClipLinear(Outline, 0, cut, true, Part);
        if (Part.Count < 3)
            return;
        // A cut left of the centre pulls the hub along, just inside the kept part; otherwise
        // triangles would reach past the cut.
        var hub = new Vector2(MathF.Min(center.X, cut - 0.01f), center.Y);
        // FillFan takes an open boundary, so repeating the first point closes it.
        Part.Add(Part[0]);
        ShapeMesh.FillFan(drawList, hub, Part, Color);
    }
}
