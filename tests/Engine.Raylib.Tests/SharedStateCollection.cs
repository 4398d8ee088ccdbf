namespace Engine.Raylib.Tests;

/// <summary>Tests that touch the static screen size or the current runtime run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedStateCollection
{
    public const string Name = "Shared engine state";
}
