using Tests.Shared;

namespace Game.Tests;

/// <summary>Every mutable static of the game is held by the engine loop, or is a process-wide or a thread's own holder with its reason.</summary>
public sealed class StaticStateTests
{
    [Fact]
    public void EveryMutableStaticIsLoopHeldOrAListedHolder() =>
        StaticFields.AssertEachIsLoopHeldOrListed(ProcessWideHolders.Reasons, typeof(Mirrane.GameScopes).Assembly);

    [Fact]
    public void EveryListedHolderSaysWhy() => StaticFields.AssertEachSaysWhy(ProcessWideHolders.Reasons);
}
