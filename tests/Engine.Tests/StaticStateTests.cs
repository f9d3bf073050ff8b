using Tests.Shared;

namespace Engine.Tests;

/// <summary>Every mutable static of the engine and its desktop host is held by the loop, or is a process-wide or a thread's own holder with its reason.</summary>
public sealed class StaticStateTests
{
    [Fact]
    public void EveryMutableStaticIsLoopHeldOrAListedHolder() =>
        StaticFields.AssertEachIsLoopHeldOrListed(ProcessWideHolders.Reasons, typeof(EngineLoop).Assembly, typeof(Engine.Desktop.DesktopHost).Assembly);

    [Fact]
    public void EveryListedHolderSaysWhy() => StaticFields.AssertEachSaysWhy(ProcessWideHolders.Reasons);
}
