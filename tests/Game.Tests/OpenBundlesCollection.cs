namespace Game.Tests;

/// <summary>Tests that count the engine's open bundles, which the whole process shares, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OpenBundlesCollection
{
    public const string Name = "Open bundles";
}
