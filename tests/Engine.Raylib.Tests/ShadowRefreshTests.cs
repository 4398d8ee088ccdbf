/*
 * Checks when ShadowRefresh asks for the shadow map to be redrawn and when it lets the old one
 * stand. The caller asks Due once per frame and reports a redraw through Drew, which stores the
 * fit that later frames are compared with and sample by. Forget discards that stored state.
 */
using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests;

public class ShadowRefreshTests
{
    private const float Texel = 0.04f;
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.6f, -0.7f, 0.3f));

    private static ShadowFit Fit(Vector3 center, float texel = Texel, Vector3? sun = null) =>
        new(Matrix4x4.CreateTranslation(center), texel, 100f, center, sun ?? Sun);

    [Theory]
    [InlineData(1, new[] { true, true, true, true, true })]
    [InlineData(2, new[] { true, false, true, false, true })]
    [InlineData(3, new[] { true, false, false, true, false })]
    public void AStillViewRedrawsTheMapOnceEveryIntervalFrames(int interval, bool[] expected)
    {
        var refresh = new ShadowRefresh();
        var fit = Fit(new Vector3(3f, 0f, 4f));
        var drawn = new bool[expected.Length];
        for (var frame = 0; frame < expected.Length; frame++)
        {
            drawn[frame] = refresh.Due(fit, interval);
            // Drew is called only after a real redraw, since it restarts the count: with interval
            // 3, frames 0 and 3 draw.
            if (drawn[frame])
                refresh.Drew(fit);
        }

        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void AKeptMapIsSampledWithTheFitItWasDrawnWith()
    {
        var refresh = new ShadowRefresh();
        var first = Fit(Vector3.Zero);
        Assert.True(refresh.Due(first, 2));
        refresh.Drew(first);

        // Half the permitted drift, so the kept map still serves and Drawn must stay the first
        // fit, not the current one.
        var drifted = Fit(new Vector3(Texel * ShadowRefresh.MaxDriftTexels * 0.5f, 0f, 0f));
        Assert.False(refresh.Due(drifted, 2));
        Assert.Equal(first, refresh.Drawn);
    }

    [Theory]
    [InlineData("camera jumped")]
    [InlineData("map resized")]
    [InlineData("sun turned")]
    public void AFitThatNoLongerMatchesTheKeptMapRedrawsItAtOnce(string why)
    {
        // Each case changes one thing: the centre moves 1.5 times the permitted drift, the texel
        // size halves, or the sun direction turns.
        var next = why switch
        {
            "camera jumped" => Fit(new Vector3(Texel * ShadowRefresh.MaxDriftTexels * 1.5f, 0f, 0f)),
            "map resized" => Fit(Vector3.Zero, Texel / 2f),
            _ => Fit(Vector3.Zero, Texel, Vector3.Normalize(new Vector3(0.5f, -0.8f, 0.3f))),
        };
        var refresh = new ShadowRefresh();
        refresh.Drew(Fit(Vector3.Zero));
        // Interval 4 would not call for a redraw this soon after Drew, so a true result comes from
        // the mismatch.
        Assert.True(refresh.Due(next, 4), why);
    }

    [Fact]
    public void AFrameWithoutShadowsLeavesNothingToKeep()
    {
        var refresh = new ShadowRefresh();
        var fit = Fit(Vector3.Zero);
        refresh.Drew(fit);
        refresh.Forget();
        Assert.True(refresh.Due(fit, 4));
    }
}
