using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Desktop;
using Tests.Shared;

namespace Game.Tests.Live.Play;

/// <summary>A test of a live in the real window against the local server, in a data folder of its own.</summary>
public abstract class LiveWindowTest : IDisposable
{
    /// <summary>The band along the window's bottom where the zoomed-out crowd stands.</summary>
    private const int CrowdBand = 45;

    private readonly string _directory = Directory.CreateTempSubdirectory("live-window-").FullName;

    /// <summary>The status of a player who has finished the tutorial.</summary>
    private protected static Dictionary<string, JsonNode?> TutorialCleared => new() { ["tutorial_step"] = 100, ["tutorial_end_at"] = 1 };

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Seeds a player of <paramref name="status"/> and runs the window with a <typeparamref name="TScript"/> until it quits.</summary>
    private protected TScript Run<TScript>(Dictionary<string, JsonNode?> status)
        where TScript : LiveWindowScript, new()
    {
        Display.Require();
        TScript? script = null;
        // The live's scripts bound their own waits; a run that never quits ends 20 s of frames after the real-time deadline.
        var options = new WindowHarnessOptions { Start = WindowStart.LiveRun, Status = status, FrameLimit = 60 * 20, TrackCrashReports = false, DictionaryTags = [LiveSample.DictionaryTag] };
        WindowHarness.RunScript(_directory, options, node =>
        {
            script = node.AddComponent<TScript>();
            script.Songs = _directory;
            return script;
        });

        Assert.NotNull(script);
        return script;
    }

    /// <summary>The lit, strongly coloured pixels of the crowd's band: its glow sticks.</summary>
    private protected static HashSet<(int X, int Y)> CrowdSticks(WindowShot shot)
    {
        var sticks = new HashSet<(int, int)>();
        for (var x = 0; x < shot.Width; x++)
        {
            for (var y = 0; y < CrowdBand; y++)
            {
                var pixel = shot.Mean(new System.Numerics.Vector2(x, y), 0);
                var max = MathF.Max(pixel.X, MathF.Max(pixel.Y, pixel.Z));
                var min = MathF.Min(pixel.X, MathF.Min(pixel.Y, pixel.Z));
                if (max > 0.5f && max - min > 0.35f)
                {
                    sticks.Add((x, y));
                }
            }
        }

        return sticks;
    }
}
