/*
 * Covers the two ways a light flash can run: taken from a pool through the static Play, or placed
 * as a component on an object that starts it when enabled. The pooled kind deactivates its whole
 * object when it ends, which makes it available again. The component kind only switches its light
 * off and leaves its object active.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Effects;

public class LightFlashTests : RuntimeHarness
{
    [Fact]
    public void APooledFlashFadesToNothingAndIsReleasedForTheNextOne()
    {
        var flash = LightFlash.Play(new Vector3(1f, 2f, 3f), Color.Yellow, 4f, 6f, 0.5f);
        var light = flash.Light;
        Assert.Equal(LightType.Point, light.Type);
        Assert.Equal(new Vector3(1f, 2f, 3f), light.Transform.Position);
        Assert.Contains(light, Runtime.Registry.Get<Light>());

        // Fifteen frames are half of the 0.5 s, so the starting intensity of 4 has faded to 2.
        Frames(15);
        Assert.Equal(2f, light.Intensity, 1);

        Frames(16);
        Assert.Equal(0f, light.Intensity);
        Assert.False(flash.IsPlaying);
        Assert.False(flash.GameObject.ActiveSelf);
        Assert.DoesNotContain(light, Runtime.Registry.Get<Light>());

        var next = LightFlash.Play(Vector3.Zero, Color.White, 1f, 2f, 0.1f);
        Assert.Same(flash, next);
        Assert.Equal(1f, next.Light.Intensity);
    }

    [Fact]
    public void FlashesPlayingTogetherAreSeparateLights()
    {
        var first = LightFlash.Play(Vector3.Zero, Color.White, 1f, 2f, 1f);
        var second = LightFlash.Play(Vector3.One, Color.White, 1f, 2f, 1f);

        Assert.NotSame(first, second);
    }

    [Fact]
    public void AFlashInATemplatePlaysWhenEnabledAndSwitchesItsLightOff()
    {
        var go = new GameObject("Explosion");
        // Kept inactive until the settings are in place, because enabling the object starts the
        // flash.
        go.SetActive(false);
        var flash = go.AddComponent<LightFlash>();
        flash.Intensity = 8f;
        flash.Duration = 0.2f;
        flash.Fade = new FloatCurve((0f, 1f), (0.5f, 1f), (1f, 0f));
        go.SetActive(true);

        // Three frames are a quarter of the 0.2 s, still on the flat part of the curve, hence full
        // intensity; ten more pass the end.
        Frames(3);
        Assert.Equal(8f, flash.Light.Intensity);
        Frames(10);

        Assert.False(flash.IsPlaying);
        Assert.False(flash.Light.Enabled);
        Assert.True(go.ActiveSelf);
    }
}
