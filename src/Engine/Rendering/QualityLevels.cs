namespace Engine.Rendering;

/// <summary>Quality level names on the command line and in the preferences, and the level a renderer starts at.</summary>
public static class QualityLevels
{
    /// <summary>Words in an OpenGL renderer string that mean the pixels are drawn by the CPU.</summary>
    private static readonly string[] SoftwareRendererMarks = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    /// <summary>Low for a software rasterizer (Mesa's llvmpipe and kin), high for anything else.</summary>
    public static QualityLevel ForRenderer(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer))
            return QualityLevel.Low;
        foreach (var mark in SoftwareRendererMarks)
        {
            if (renderer.Contains(mark, StringComparison.OrdinalIgnoreCase))
                return QualityLevel.Low;
        }

        return QualityLevel.High;
    }

    /// <summary>"low", "medium" or "high", any case.</summary>
    public static bool TryParse(string? text, out QualityLevel level)
    {
        level = QualityLevel.High;
        switch (text?.Trim().ToLowerInvariant())
        {
            case "low":
                level = QualityLevel.Low;
                return true;
            case "medium":
                level = QualityLevel.Medium;
                return true;
            case "high":
                return true;
            default:
                return false;
        }
    }

    public static string Name(QualityLevel level) => level switch
    {
        QualityLevel.Low => "low",
        QualityLevel.Medium => "medium",
        _ => "high",
    };
}
