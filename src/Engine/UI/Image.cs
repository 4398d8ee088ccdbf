using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A solid-coloured rectangle, optionally with rounded corners and an outline drawn inside its
/// edge, or (type Filled) the part of it given by the fill method, origin and amount, as bars and
/// radial cooldowns use. Filled images draw their fill colour only, without the outline.
/// </summary>
public sealed class Image : Graphic
{
    // Scratch outlines, one set per thread: runtimes may run side by side, each on its own thread.
    [ThreadStatic]
    private static List<Vector2>? _outer;
    [ThreadStatic]
    private static List<Vector2>? _inner;
    [ThreadStatic]
    private static List<Vector2>? _part;
    private float _fillAmount = 1f;

    private static List<Vector2> Outer => _outer ??= new List<Vector2>();

    private static List<Vector2> Inner => _inner ??= new List<Vector2>();

    private static List<Vector2> Part => _part ??= new List<Vector2>();

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge the fill starts from: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value for the fill method.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Direction of the radial sweep.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Corner radius in canvas units, at most half the shorter side.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Width of the outline in canvas units, drawn inside the edge; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// Above zero, the image draws only a band this wide along its edges, in its colour at the border
    /// fading to clear inside, with round inner corners: a vignette that leaves the middle untouched.
    /// </summary>
    public float EdgeFade { get; set; }

    protected internal override void Populate(InterfaceDrawList drawList, Rect rect)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var shortSide = MathF.Min(rect.Width, rect.Height);
        if (EdgeFade > 0f)
        {
            PopulateEdgeFade(drawList, rect, MathF.Min(EdgeFade, shortSide * 0.5f));
            return;
        }

        var radius = Math.Clamp(CornerRadius, 0f, shortSide * 0.5f);
        var segments = RoundedRectShape.SegmentsFor(radius);
        RoundedRectShape.Build(Outer, rect, radius, segments);

        if (Type == ImageType.Filled)
        {
            PopulateFill(drawList, rect);
            return;
        }

        var outline = Math.Clamp(OutlineWidth, 0f, shortSide * 0.5f);
        if (outline <= 0f)
        {
            ShapeMesh.FillConvex(drawList, Outer, Color);
            return;
        }

        var inset = new Rect(rect.X + outline, rect.Y + outline, rect.Width - 2f * outline, rect.Height - 2f * outline);
        RoundedRectShape.Build(Inner, inset, MathF.Max(radius - outline, 0f), segments);
        ShapeMesh.FillRing(drawList, Outer, Inner, OutlineColor);
        if (inset.Width > 0f && inset.Height > 0f)
            ShapeMesh.FillConvex(drawList, Inner, Color);
    }

    private void PopulateEdgeFade(InterfaceDrawList drawList, Rect rect, float width)
    {
        var segments = RoundedRectShape.SegmentsFor(width);
        RoundedRectShape.Build(Outer, rect, 0f, segments);
        var inset = new Rect(rect.X + width, rect.Y + width, rect.Width - 2f * width, rect.Height - 2f * width);
        RoundedRectShape.Build(Inner, inset, MathF.Min(width, MathF.Min(inset.Width, inset.Height) * 0.5f), segments);
        ShapeMesh.FillRing(drawList, Outer, Inner, Color, Color.WithAlpha(0f));
    }

    private void PopulateFill(InterfaceDrawList drawList, Rect rect)
    {
        if (_fillAmount <= 0f)
            return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var fromRight = FillOrigin == (int)OriginHorizontal.Right;
                var x = fromRight ? rect.XMax - rect.Width * _fillAmount : rect.X + rect.Width * _fillAmount;
                FillShape.ClipLinear(Outer, 0, x, !fromRight, Part);
                ShapeMesh.FillConvex(drawList, Part, Color);
                break;
            case FillMethod.Vertical:
                var fromTop = FillOrigin == (int)OriginVertical.Top;
                var y = fromTop ? rect.YMax - rect.Height * _fillAmount : rect.Y + rect.Height * _fillAmount;
                FillShape.ClipLinear(Outer, 1, y, !fromTop, Part);
                ShapeMesh.FillConvex(drawList, Part, Color);
                break;
            default:
                FillShape.Radial(Outer, rect, (Origin360)Math.Clamp(FillOrigin, 0, 3), FillClockwise, _fillAmount, Part);
                ShapeMesh.FillFan(drawList, rect.Center, Part, Color);
                break;
        }
    }
}
