/*
 * Checks that a component's update reads the runtime's input through the static Input class, with
 * key presses lasting one frame and axes building up over several.
 */
using Engine.Core;
using Engine.Input;
using Engine.Tests.Core;

namespace Engine.Tests.Input;

public sealed class RuntimeInputTests : RuntimeHarness
{
    [Fact]
    public void GameCodeSeesTheDeviceStateOfTheFrameThroughTheStaticFacade()
    {
        var seen = new List<string>();
        new GameObject("player").AddComponent<Probe>().OnUpdate = _ =>
            seen.Add($"{Engine.Input.Input.GetKeyDown(Key.Space)} {Engine.Input.Input.GetAxis("Horizontal"):0.00}");
        Runtime.Input.SetKey(Key.Space, true);
        Runtime.Input.SetKey(Key.RightArrow, true);

        Frames(2);

        // Space counts as newly pressed on the first frame only, while the held arrow adds 0.05
        // per frame.
        Assert.Equal(["True 0.05", "False 0.10"], seen);
    }
}
