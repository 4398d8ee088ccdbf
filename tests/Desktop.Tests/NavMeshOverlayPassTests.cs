/*
 * Plays a short sequence of key states through a Runtime and checks that NavMeshOverlayPass
 * toggles on the press, not on the held key.
 */
using Engine.Core;
using Engine.Input;
using Engine.Navigation;
using Engine.Raylib.Debugging;
using Engine.Rendering;

namespace Desktop.Tests;

public class NavMeshOverlayPassTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F3_switches_the_overlay_once_per_press_not_while_held(bool startVisible)
    {
        NavMesh.RemoveAllNavMeshData();
        using var runtime = new Runtime();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var pass = new NavMeshOverlayPass(startVisible);
        var seen = new List<bool>();

        // The key is up, down, still down, up, down, so presses fall in the second and fifth
        // frames; starting hidden, Visible reads false, true, true, true, false.
        foreach (var held in new[] { false, true, true, false, true })
        {
            runtime.Input.SetKey(Key.F3, held);
            runtime.Step(1f / 60f);
            pass.Draw(runtime, camera);
            seen.Add(pass.Visible);
            runtime.EndFrame();
        }

        Assert.Equal([startVisible, !startVisible, !startVisible, !startVisible, startVisible], seen);
    }
}
