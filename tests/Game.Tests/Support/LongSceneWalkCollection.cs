namespace Game.Tests.Support;

/// <summary>
/// Long walks through whole shipped scenes. They run on their own, after the tests that run side
/// by side, so that the machine they load does not starve the frame-allocation tests running
/// meanwhile (which then meet code paths their warm-up never took).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LongSceneWalkCollection
{
    public const string Name = "Long scene walks";
}
