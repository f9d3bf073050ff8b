namespace Game.Tests;

/// <summary>Tests that take over the process's console streams to read what is written there, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "Console";
}
