namespace Game.Tests.Desktop;

/// <summary>Tests that open the real window; Raylib has one window per process, so they never run together.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
