using System.Diagnostics;
using Engine;
using Tests.Shared;

namespace Game.Tests.Desktop;

/// <summary>Ends a window run once it has taken its frames and the real-time deadline has passed too: the bound of a script that ends the run itself.</summary>
/// <remarks>
/// A count of frames alone is no bound for real work (the server's answers, loads on workers), which takes real time
/// however fast the frames come; real time alone is none for work paced by frames. Kept across scene loads.
/// </remarks>
internal sealed class WindowRunBound : Component
{
    private readonly Stopwatch _running = Stopwatch.StartNew();
    private int _framesLeft;

    /// <summary>Bounds the run about to start by <paramref name="frames"/> frames and the real-time deadline.</summary>
    public static void Add(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var holder = new SceneObject("WindowRunBound");
        holder.KeepAcrossSceneLoads();
        holder.AddComponent<WindowRunBound>()._framesLeft = frames;
    }

    protected override void Update()
    {
        if (--_framesLeft <= 0 && _running.Elapsed > Waits.Deadline)
        {
            Application.Quit();
        }
    }
}
