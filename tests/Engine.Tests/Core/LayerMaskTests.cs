/*
 * Checks the mapping between layer names, layer numbers and the int masks that hold one bit per
 * layer. Names are looked up in a table that LayerMask.Define changes for the whole process, so
 * the test that defines a layer also takes it away again.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LayerMaskTests
{
    /// <summary>
    /// Lookup is case-sensitive, so "default" is unknown, and an unknown name gives -1 rather than
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Nope", -1)]
    [InlineData("", -1)]
    [InlineData("default", -1)]
    public void NameToLayerKnowsTheBuiltInLayersOnly(string name, int expected)
    {
        Assert.Equal(expected, LayerMask.NameToLayer(name));
    }

    /// <summary>
    /// Default is bit 0 and UI bit 5, giving 1 + 32 = 33. Unknown names add no bit, so "Water" with
    /// "Nope" is just 16.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Default" }, 1)]
    [InlineData(new[] { "Default", "UI" }, 0b100001)]
    [InlineData(new[] { "Water", "Nope" }, 0b10000)]
    [InlineData(new[] { "" }, 0)]
    [InlineData(new string[0], 0)]
    public void GetMaskSetsOneBitPerKnownLayer(string[] names, int expected)
    {
        Assert.Equal(expected, LayerMask.GetMask(names));
    }

    [Fact]
    public void DefinedLayersJoinTheNamesAndMasks()
    {
        LayerMask.Define(31, "TestTop");
        try
        {
            var mask = LayerMask.GetMask("TestTop", "UI");
            Assert.Equal(31, LayerMask.NameToLayer("TestTop"));
            Assert.Equal("TestTop", LayerMask.LayerToName(31));
            Assert.True(LayerMask.Contains(mask, 31));
            Assert.True(LayerMask.Contains(mask, 5));
            Assert.False(LayerMask.Contains(mask, 0));
            // Layer 31 is the sign bit of an int, so a mask holding it is negative and has to be
            // tested by its bits, not by size.
            Assert.True(mask < 0);
        }
        finally
        {
            // Undone even when an assertion fails, because the table is shared with the tests that
            // run later.
            LayerMask.Define(31, string.Empty);
        }

        Assert.Equal(-1, LayerMask.NameToLayer("TestTop"));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Define(32, "x"));
        Assert.Equal(string.Empty, LayerMask.LayerToName(32));
        Assert.True(LayerMask.Contains(LayerMask.Everything, 17));
        // C# uses just the low five bits of a shift count, so 1 << 32 is 1 again, and -1 would act
        // as 31. Without a range check both of these would come out true.
        Assert.False(LayerMask.Contains(1, 32));
        Assert.False(LayerMask.Contains(LayerMask.Everything, -1));
        Assert.False(LayerMask.Contains(LayerMask.Nothing, 0));
    }
}
