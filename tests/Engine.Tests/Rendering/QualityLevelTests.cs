/*
 * Checks how a quality level is picked from a renderer name, parsed from text, stored between
 * launches and turned into settings. The preference test works on real files in a temporary folder
 * made for the test case and deleted afterwards. The other tests call the level functions or
 * compare settings objects directly.
 */
using Engine.Persistence;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class QualityLevelTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quality-tests-").FullName;

    /// <summary>
    /// Stores are opened in using blocks, so they are closed before the folder and its contents are
    /// removed.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", QualityLevel.Low)]
    [InlineData("softpipe", QualityLevel.Low)]
    [InlineData("Mesa DRI Intel(R) HD Graphics (SWRAST)", QualityLevel.Low)]
    [InlineData("Google SwiftShader", QualityLevel.Low)]
    [InlineData("Microsoft Basic Render Driver", QualityLevel.Low)]
    [InlineData("", QualityLevel.Low)]
    [InlineData(null, QualityLevel.Low)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", QualityLevel.High)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", QualityLevel.High)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", QualityLevel.High)]
    public void ASoftwareRasterizerOrAnUnknownRendererStartsLowAndARealGpuHigh(string? renderer, QualityLevel expected)
    {
        // Matching must be narrow: a High row also contains the word LLVM, and Mesa appears in
        // both Low and High rows. A missing or empty name counts as unknown and starts Low.
        Assert.Equal(expected, QualityLevels.ForRenderer(renderer));
    }

    [Theory]
    [InlineData("low", true, QualityLevel.Low)]
    [InlineData("MEDIUM", true, QualityLevel.Medium)]
    [InlineData(" high ", true, QualityLevel.High)]
    [InlineData("ultra", false, QualityLevel.High)]
    [InlineData("", false, QualityLevel.High)]
    public void LevelNamesParseInAnyCaseAndRoundTrip(string text, bool parses, QualityLevel expected)
    {
        Assert.Equal(parses, QualityLevels.TryParse(text, out var level));
        // Failed parsing still sets the out value to High, so a caller that ignores the result
        // gets that level. The round trip below runs for those rows too.
        Assert.Equal(expected, level);
        Assert.True(QualityLevels.TryParse(QualityLevels.Name(level), out var again));
        Assert.Equal(level, again);
    }

    [Fact]
    public void AChosenLevelIsKeptAcrossLaunchesAndAFirstStartOrAnUnreadableWordHasNone()
    {
        // Closing the store and opening another on the same folder plays the part of a relaunch,
        // so the level has to be read back from disk.
        using (var store = new PreferenceStore(_folder))
        {
            Assert.False(QualityPreference.TryLoad(store, out _));
            QualityPreference.Save(store, QualityLevel.Medium);
        }

        using (var store = new PreferenceStore(_folder))
        {
            Assert.True(QualityPreference.TryLoad(store, out var kept));
            Assert.Equal(QualityLevel.Medium, kept);
            // A stored word that names no level must read as no choice at all, rather than as the
            // High that parsing falls back to.
            store.SetString(QualityPreference.Key, "potato");
            Assert.False(QualityPreference.TryLoad(store, out _));
        }
    }

    [Fact]
    public void LowerLevelsNeverCostMoreThanHigherOnes()
    {
        var low = new QualityState();
        low.Apply(QualityLevel.Low);
        var medium = new QualityState();
        medium.Apply(QualityLevel.Medium);
        // No level is applied here: a new settings object must already be at High, which the next
        // lines check.
        var high = new QualityState();

        Assert.Equal(QualityLevel.High, high.Level);
        Assert.Equal(AntiAliasing.Multisample, high.AntiAliasing);
        Assert.Equal(ShadowFilter.Wide, high.ShadowFilter);
        Assert.Equal(AntiAliasing.QuickEdgeFilter, low.AntiAliasing);
        Assert.Equal(AntiAliasing.EdgeFilter, medium.AntiAliasing);
        Assert.True(low.Shadows, "low still grounds the characters with shadows");
        Assert.True(low.VertexLighting);
        Assert.False(medium.VertexLighting || high.VertexLighting, "medium and high light every pixel");
        // Comparing neighbours is enough, since low against high follows from the two pairs. The
        // filter comparison relies on the enum values rising with cost.
        foreach (var (cheaper, dearer) in new[] { (low, medium), (medium, high) })
        {
            Assert.True(cheaper.ShadowResolution <= dearer.ShadowResolution);
            Assert.True(cheaper.ShadowFilter <= dearer.ShadowFilter);
            Assert.True(cheaper.ShadowDistance <= dearer.ShadowDistance);
            // This one runs the other way: a larger minimum size leaves more small objects out of
            // the shadow pass, which is cheaper.
            Assert.True(cheaper.MinShadowCasterViewSize >= dearer.MinShadowCasterViewSize);
            Assert.True(cheaper.RenderScale <= dearer.RenderScale);
        }

        // Applying a level to a used object must replace its earlier settings. This changes the
        // high object, so it has to come after the comparisons.
        high.Apply(QualityLevel.Low);
        Assert.Equal(QualityLevel.Low, high.Level);
        Assert.Equal(low.ShadowResolution, high.ShadowResolution);
    }
}
