using Engine;
using Engine.Hosting;
using Sulvex.Tween;

namespace Game.Tests.Tween;

/// <summary>A headless host with a fresh tween worker; frames of exactly representable lengths.</summary>
public abstract class TweenTestHost : IDisposable
{
    protected TweenTestHost()
    {
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    /// <summary>The live worker found by its object's name, or none.</summary>
    protected static TweenWorker? Worker => SceneObject.Find(nameof(TweenWorker))?.GetComponent<TweenWorker>();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Steps one frame of the given seconds (at most a third of a second, the engine's cap).</summary>
    protected void Frame(float seconds) => Host.StepFrame(seconds * 1000.0);

    protected static TweenSingle Linear(float duration, Action<ITween<float>>? onUpdate = null)
    {
        var tween = new TweenSingle();
        tween.FromTo(0f, 1f, duration);
        if (onUpdate is not null)
        {
            tween.OnUpdate(onUpdate);
        }

        return tween;
    }

    protected static float TimeScale
    {
        set => Time.TimeScale = value;
    }
}
