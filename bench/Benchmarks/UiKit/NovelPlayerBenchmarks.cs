using System.Text;
using BenchmarkDotNet.Attributes;
using Sulvex.NovelKit;

namespace Benchmarks.UiKit;

/// <summary>
/// One run of a scene of 2,000 commands that go on, against calling their <c>Execute</c> in a plain loop.
/// Goal: the run at most 1.5 times the plain loop, and no allocation per command.
/// </summary>
[MemoryDiagnoser]
public class NovelPlayerBenchmarks
{
    private const int Commands = 2_000;

    private NovelScene _scene = null!;
    private List<AdvCommandBase> _commands = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = CreateScene();
        var script = new StringBuilder("#s\n");
        for (var i = 0; i < Commands / 2; i++)
        {
            script.Append("sound se_tap\nclick enable\n");
        }

        _scene.Add("run", Encoding.UTF8.GetBytes(script.ToString()));
        _commands = AdvCommandParser.CreateCommands(_scene.Engine, script.ToString().Split('\n'), "run")["s"];
        _scene.Engine.LoadScenario("run");
    }

    /// <summary>The engine whose player runs the commands: the kit's here.</summary>
    internal virtual NovelScene CreateScene() => new();

    [GlobalCleanup]
    public void Cleanup() => _scene.Host.Dispose();

    [Benchmark(Baseline = true)]
    public int PlainExecute()
    {
        var engine = _scene.Engine;
        var goOn = 0;
        foreach (var command in _commands)
        {
            goOn += command.Execute(engine) ? 1 : 0;
        }

        return goOn;
    }

    [Benchmark]
    public int PlayerRun()
    {
        _scene.Engine.StartScenario("s");
        _scene.Run();
        return _scene.Player.CommandIndex;
    }
}
