namespace Engine.Tests.Rendering;

/// <summary>Tests that set the static screen size run alone, so parallel tests cannot resize it under them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ScreenCollection
{
    public const string Name = "Screen size";
}
