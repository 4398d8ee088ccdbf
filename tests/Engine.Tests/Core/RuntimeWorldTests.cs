/*
 * Checks that state reached through static members is held per runtime, both for runtimes that
 * follow one another and for two that run at once. The first test fills many settings under one
 * runtime and reads them back under the next. The second starts two tasks that meet at a barrier,
 * so their runtimes overlap for certain, and compares what each saw.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Navigation.Queries;
using Engine.Persistence;
using Engine.Rendering;
using Engine.Tests.Navigation;
using Engine.Tests.Text;
using Engine.UI;

namespace Engine.Tests.Core;

/// <summary>What the static entry points reach belongs to the current runtime: a new one starts clean, and runtimes side by side keep apart.</summary>
public sealed class RuntimeWorldTests : IDisposable
{
    /// <summary>
    /// Gives the resource and preference stores a real directory, removed after each test.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("runtime-world-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ANewRuntimeStartsWithoutAnythingTheLastOneWasGiven()
    {
        using (new Runtime())
        {
            Screen.Width = 640;
            Screen.FullScreen = true;
            RenderSettings.Fog = true;
            RenderSettings.AmbientIntensity = 3f;
            QualitySettings.Shadows = false;
            NavMesh.AddNavMeshData(NavTestLevels.Bake(10f));
            TextLabel.DefaultFont = TestFonts.DejaVuSans;
            global::Engine.Resources.Resources.Use(new global::Engine.Resources.ResourceStore(_folder));
            PlayerPrefs.Use(new PreferenceStore(_folder));
        }

        // Created only after the using block has disposed the first runtime, so each value read
        // below must come from the new one's defaults.
        using var fresh = new Runtime();

        Assert.Same(fresh, Runtime.Current);
        Assert.Equal((1280, 720, false), (Screen.Width, Screen.Height, Screen.FullScreen));
        Assert.Equal((false, 1f), (RenderSettings.Fog, RenderSettings.AmbientIntensity));
        Assert.True(QualitySettings.Shadows);
        Assert.Null(NavMesh.ActiveData);
        Assert.False(NavMesh.SamplePosition(System.Numerics.Vector3.Zero, out _, 5f, NavMesh.AllAreas));
        Assert.Null(TextLabel.DefaultFont);
        Assert.Throws<InvalidOperationException>(() => global::Engine.Resources.Resources.Current);
        Assert.Throws<InvalidOperationException>(() => PlayerPrefs.Current);
    }

    [Fact]
    public async Task RuntimesRunningSideBySideEachSeeTheirOwnScreenAndLogLines()
    {
        using var bothRunning = new Barrier(2);

        // Task.Run is needed because RunAlongside blocks at the barrier before its first await;
        // called directly, the first call would wait there while the second had not begun. WhenAll
        // returns results in argument order, whichever task ends first.
        var results = await Task.WhenAll(Task.Run(() => RunAlongside(bothRunning, 800)), Task.Run(() => RunAlongside(bothRunning, 1600)));

        Assert.Equal(new[] { (800, "[800]"), (1600, "[1600]") }, results);
        // The runtimes were created inside the tasks and must not become current in the flow that
        // awaited them.
        Assert.Null(Runtime.Current);
    }

    private static async Task<(int Width, string Lines)> RunAlongside(Barrier bothRunning, int width)
    {
        var heard = new List<string>();
        void Listen(LogLevel level, string message) => heard.Add(message);
        Log.MessageLogged += Listen;
        using var runtime = new Runtime();
        Screen.Width = width;
        // Neither side logs until both have subscribed, created a runtime and set a width, so a
        // leak between them would be visible.
        Assert.True(bothRunning.SignalAndWait(TimeSpan.FromSeconds(30)), "the other runtime never started");

        Log.Info($"[{width}]");
        // The continuation may resume on another pool thread, where the same runtime must still be
        // current.
        await Task.Yield();
        bothRunning.SignalAndWait(TimeSpan.FromSeconds(30));

        Assert.Same(runtime, Runtime.Current);
        Log.MessageLogged -= Listen;
        return (Screen.Width, string.Join(' ', heard));
    }
}
