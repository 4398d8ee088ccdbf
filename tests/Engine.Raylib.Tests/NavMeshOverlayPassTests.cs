/*
 * Drives NavMeshOverlayPass through five simulated frames with F3 up or down, and records whether
 * the overlay is visible after each one. Every frame sets the key, steps the runtime, draws the
 * pass for two cameras and then ends the frame.
 */
using Engine.Core;
using Engine.Input;
using Engine.Navigation.Queries;
using Engine.Raylib.Debugging;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public class NavMeshOverlayPassTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F3SwitchesTheOverlayOncePerPressNotWhileHeldThoughEveryCameraRunsThePass(bool startVisible)
    {
        // Nav mesh data is static, so whatever another test left behind is cleared first.
        NavMesh.RemoveAllNavMeshData();
        using var runtime = new Runtime();
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var overlay = new GameObject("Weapon Camera").AddComponent<Camera>();
        var pass = new NavMeshOverlayPass(startVisible);
        var seen = new List<bool>();

        foreach (var held in new[] { false, true, true, false, true })
        {
            runtime.Input.SetKey(Key.F3, held);
            runtime.Step(1f / 60f);
            pass.Draw(runtime, camera);
            // The second draw in the same frame would flip the overlay straight back if the pass
            // toggled per draw.
            pass.Draw(runtime, overlay);
            seen.Add(pass.Visible);
            runtime.EndFrame();
        }

        // Only the up-to-down changes at the second and fifth frames toggle, so the last value is
        // the starting one again.
        Assert.Equal([startVisible, !startVisible, !startVisible, !startVisible, startVisible], seen);
    }
}
