using Benchmarks.UiKit;
using BenchmarkDotNet.Attributes;

namespace Benchmarks.Story;

/// <summary>
/// The story's player, on the story's status manager, through one run of 2,000 commands that go on, against calling
/// their <c>Execute</c> in a plain loop. Goal: the run at most 1.5 times the plain loop, and no allocation per command.
/// </summary>
[MemoryDiagnoser]
public class StoryPlayerBenchmarks : NovelPlayerBenchmarks
{
    internal override NovelScene CreateScene() => new(static root =>
    {
        root.AddComponent<Tolvane.View.Story.AdvScenarioStatusManager>();
        return root.AddComponent<BenchPlayer>().Run;
    });

    /// <summary>The story's player, its run called directly.</summary>
    private sealed class BenchPlayer : Tolvane.View.Story.AdvScenarioPlayer
    {
        public void Run() => ExecuteNextCommand(false);
    }
}
