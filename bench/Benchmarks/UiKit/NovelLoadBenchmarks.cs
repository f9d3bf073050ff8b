using System.Text;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Novel;

namespace Benchmarks.UiKit;

/// <summary>
/// Loading a 5,000-line script with macros, constants and packed texts from a compressed container into scenes,
/// against UTF-8 decoding the plain text and splitting it at blanks. Goal: the load at most 10 times the split, and
/// well inside a frame, so a "goto" to another file does not stall.
/// </summary>
[MemoryDiagnoser]
public class NovelLoadBenchmarks
{
    private const int Lines = 5_000;

    private NovelScene _scene = null!;
    private byte[] _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new NovelScene();
        _scene.Add("macros", Encoding.UTF8.GetBytes("%line $who=narrator $text=……\n$who $text\nwaitclick\n"));
        _scene.Add("consts", Encoding.UTF8.GetBytes("@Hero hero\n@Se se_tap skip\n"));
        var script = new StringBuilder("&macro macros\n&const consts\n");
        for (var i = 0; i < Lines; i++)
        {
            script.Append((i % 5) switch
            {
                0 => $"#scene{i}\n",
                1 => "narrator ||ここから、あなたの  ステージが始まります。|| @Hero\n",
                2 => "%line hero ||はじめまして。||\n",
                3 => "sound @Se\n",
                _ => $"$count $count+{i}\n",
            });
        }

        _plain = Encoding.UTF8.GetBytes(script.ToString());
        _scene.Add("big", ScriptContainerWriter.Build(script.ToString(), "resource=0 sound=0 script=0 definition=2\nmacros\nconsts\n"));
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Host.Dispose();

    [Benchmark(Baseline = true)]
    public int DecodeAndSplit()
    {
        var words = 0;
        foreach (var line in Encoding.UTF8.GetString(_plain).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            words += line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries).Length;
        }

        return words;
    }

    [Benchmark]
    public int LoadContainer()
    {
        // The engine loads a file once; releasing forgets it, and initialising first makes the release run.
        _scene.Engine.Init();
        _scene.Engine.ReleaseAll();
        return _scene.Engine.LoadScenario("big").Length;
    }
}
