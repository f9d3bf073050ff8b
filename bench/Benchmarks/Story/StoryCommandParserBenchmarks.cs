using BenchmarkDotNet.Attributes;
using ContentBuilder.Novel;
using Engine.Hosting;
using Sulvex.NovelKit;
using Tolvane.View.Story;

namespace Benchmarks.Story;

/// <summary>
/// The story's command parser over a 3,000-line scenario, the lines of the demo episode that plays every story command
/// repeated, against the kit's parser alone over the same lines, in the same run.
/// </summary>
/// <remarks>
/// Both sides build each line's command through the engine's own entry on a headless loop, the story side with the
/// story's parser installed as the engine's custom parser. Goal: the story's parse at most 1.5 times the kit's alone.
/// </remarks>
[MemoryDiagnoser]
public class StoryCommandParserBenchmarks
{
    private const int Lines = 3_000;

    private readonly AdvConstantValueManager _constants = new();
    private readonly AdvTolvaneCommandParser _parser = new();
    private string[] _lines = [];
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var script = SecondEpisodeScripts.Script.Split('\n');
        var body = script.Skip(1 + (int)AdvResourceUtil.GetResourcesTotalCount(script[0])).Where(line => line.Length > 0).ToArray();
        _lines = [.. Enumerable.Range(0, Lines).Select(i => body[i % body.Length])];
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public int KitParser() => Parse(null);

    [Benchmark]
    public int StoryParser() => Parse(_parser);

    private int Parse(IAdvCustomCommandParser? parser)
    {
        AdvCommandParser.CustomParser = parser;
        var kept = 0;
        foreach (var line in _lines)
        {
            kept += AdvCommandParser.CreateCommand(line, _constants) is { Type: not CommandType.ErrorCommand } ? 1 : 0;
        }

        return kept;
    }
}
