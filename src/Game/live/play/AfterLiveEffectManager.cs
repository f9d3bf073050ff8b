namespace Tolvane.View.LivePerformance;

/// <summary>The outro presentation after a cleared live, owned by the player.</summary>
/// <remarks>The outro and the stage managers it drives are not built yet: playing and stopping it show nothing.</remarks>
public class AfterLiveEffectManager
{
    public AfterLiveEffectManager(Player player) => ArgumentNullException.ThrowIfNull(player);

    /// <summary>Whether the outro was asked for.</summary>
    public bool IsPlayed { get; private set; }

    /// <summary>Takes the stage managers the outro drives from the engine's effect manager; there are none yet.</summary>
    public void FetchManagers(Engine engine) => ArgumentNullException.ThrowIfNull(engine);

    /// <summary>Plays the outro; it shows nothing yet.</summary>
    public void Play() => IsPlayed = true;

    /// <summary>The glow sticks' motion for the tutorial's clear; it shows nothing yet.</summary>
    public void PlayTutorialEffect()
    {
    }

    public void Stop()
    {
    }
}
