namespace Game.Tests;

/// <summary>Tests that name the engine's sorting layers, which the whole process shares, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SortingLayersCollection
{
    public const string Name = "Sorting layers";
}
