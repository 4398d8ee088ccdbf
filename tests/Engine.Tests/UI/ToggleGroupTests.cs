/*
 * Clicks toggles through the simulated mouse and checks which are lit and which events they raise,
 * first for three toggles sharing a group and then for one without a group. Tab builds a toggle at
 * an offset from the screen's centre, and Click presses and releases at the same offset, so equal
 * coordinates address the same toggle.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Toggles in a group behave as tabs: a click turns one on and the others off, and clicking the lit one keeps it on.</summary>
public sealed class ToggleGroupTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ClickingATabLightsItAloneAndALoneToggleFlipsBackAndForth()
    {
        var canvas = UiWorld.CreateCanvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        // Each tab is 200 wide and they stand 300 apart, so a click at one centre cannot touch its
        // neighbour.
        var tabs = new[] { Tab(canvas, group, -300f), Tab(canvas, group, 0f), Tab(canvas, group, 300f) };
        var changes = new List<(int Tab, bool IsOn)>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var index = i;
            tabs[i].ValueChanged += isOn => changes.Add((index, isOn));
        }

        tabs[0].IsOn = true;
        Click(300f);
        Click(300f);

        Assert.Same(tabs[2], group.ActiveToggle);
        // Lighting tab 2 first reports tab 0 going off and then tab 2 going on; the second click
        // on the lit tab adds no event.
        Assert.Equal([(0, true), (0, false), (2, true)], changes);

        // Placed 300 above the row of tabs, which are only 80 high, so clicks on it do not reach
        // the middle tab at the same x.
        var alone = Tab(canvas, null, 0f, 300f);
        Click(0f, 300f);
        Assert.True(alone.IsOn);
        Click(0f, 300f);
        Assert.False(alone.IsOn);
    }

    private static Toggle Tab(Engine.UI.Canvas canvas, ToggleGroup? group, float x, float y = 0f)
    {
        var toggle = UiWorld.CreateImage("Tab", canvas.Transform, new Vector2(x, y), new Vector2(200f, 80f)).GameObject.AddComponent<Toggle>();
        toggle.Group = group;
        return toggle;
    }

    private void Click(float x, float y = 0f)
    {
        var point = UiWorld.ScreenCenter + new Vector2(x, y);
        _world.PressMouse(point);
        _world.ReleaseMouse(point);
    }
}
