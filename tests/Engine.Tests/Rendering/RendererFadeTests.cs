/*
 * Tests how RendererFade swaps renderer materials for see-through ones while the alpha is below
 * one and puts them back at full opacity. Each test builds its renderers with the Renderer helper,
 * hands them to SetRenderers and then drives SetAlpha. xUnit makes a new instance of the class per
 * test, so the runtime and the materials are fresh each time.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RendererFadeTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly Material _armour = new("Armour", new Color(0.2f, 0.4f, 0.8f)) { EmissionColor = new Color(0.1f, 0f, 0f) };
    private readonly Material _glass = new("Glass", new Color(1f, 1f, 1f, 0.5f)) { Transparent = true };

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void FadingDrawsSharedSeeThroughTwinsAtTheAlphaAndFullOpacityGivesEveryRendererItsOwnMaterialBack()
    {
        var armour = Renderer(_armour);
        var glass = Renderer(_glass);
        var bare = Renderer(null);
        var twins = new TransparentTwins();
        var fade = new RendererFade(twins);
        fade.SetRenderers([armour, glass, bare]);
        // Uses the same source material but belongs to a second fade; the two fades have only the
        // twins cache in common.
        var neighbour = Renderer(_armour);
        var neighbourFade = new RendererFade(twins);
        neighbourFade.SetRenderers([neighbour]);

        fade.SetAlpha(0.3f);
        var twin = armour.Material!;
        fade.SetAlpha(0.1f);
        neighbourFade.SetAlpha(0.5f);

        Assert.Same(twin, neighbour.Material);
        Assert.True(twin.Transparent);
        Assert.Same(twin, armour.Material);
        Assert.Equal(_armour.BaseColor, twin.BaseColor);
        Assert.Equal(_armour.EmissionColor, twin.EmissionColor);
        // Glass is transparent to begin with, so it needs no twin and only its tint changes.
        Assert.Same(_glass, glass.Material);
        Assert.True(bare.Material!.Transparent);
        // The alpha sits in each renderer's tint, not in the material, so one twin can serve fades
        // at 0.1 and 0.5.
        Assert.All(new[] { armour, glass, bare }, renderer => Assert.Equal(0.1f, renderer.Tint.A));

        fade.SetAlpha(1f);

        Assert.Same(_armour, armour.Material);
        Assert.Same(_glass, glass.Material);
        // This renderer started with no material, so either null or the default counts as
        // restored.
        Assert.Same(Material.Default, bare.Material ?? Material.Default);
        Assert.All(new[] { armour, glass, bare }, renderer => Assert.Equal(1f, renderer.Tint.A));
        fade.SetAlpha(0.5f);
        Assert.Same(twin, armour.Material);
    }

    [Fact]
    public void AMaterialChangedBySomeoneElseWhileFadedIsKept()
    {
        var armour = Renderer(_armour);
        var fade = new RendererFade();
        fade.SetRenderers([armour]);
        var skin = new Material("New Skin", Color.Red);

        fade.SetAlpha(0.5f);
        // Replaces the twin in mid-fade; restoring the remembered material at full opacity would
        // wipe out this change.
        armour.Material = skin;
        fade.SetAlpha(1f);

        Assert.Same(skin, armour.Material);
    }

    private static MeshRenderer Renderer(Material? material)
    {
        var renderer = new GameObject("Part").AddComponent<MeshRenderer>();
        renderer.Material = material;
        return renderer;
    }
}
