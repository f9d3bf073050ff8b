namespace Tolvane.View.LivePerformance;

/// <summary>The stop fade of a light rig: how long it lasts, how much of it has passed and the dimming it gives the beams.</summary>
/// <remarks>The fade counts unpaused frame time: pausing the live's effects does not hold it.</remarks>
public sealed class LightRigFade
{
    /// <summary>The length of the fade in ms; 0 for a stop at once.</summary>
    public int FadeOutTime { get; private set; }

    /// <summary>The ms of the fade passed so far.</summary>
    public int FadeOutTimeCount { get; private set; }

    /// <summary>A stop is under way; after a stop at once it stays set until the next start.</summary>
    public bool IsFadingOut { get; private set; }

    /// <summary>The factor the beams' colour takes this frame: from 1 down to 0 over the fade, 1 otherwise.</summary>
    public float Factor => IsFadingOut && FadeOutTime >= 1 ? Math.Clamp(1f - ((float)FadeOutTimeCount / FadeOutTime), 0f, 1f) : 1f;

    /// <summary>Starts a fade unless one runs; false when it was ignored.</summary>
    public bool Start(int fadeOutTime)
    {
        if (IsFadingOut)
        {
            return false;
        }

        IsFadingOut = true;
        FadeOutTime = fadeOutTime;
        FadeOutTimeCount = 0;
        return true;
    }

    /// <summary>Ends the fade without its end, for a new start.</summary>
    public void Cancel()
    {
        IsFadingOut = false;
        FadeOutTimeCount = 0;
    }

    /// <summary>Adds a frame's ms to a running fade; true in the frame the time passes the fade's length, which ends it.</summary>
    public bool Advance(int milliseconds)
    {
        if (!IsFadingOut)
        {
            return false;
        }

        FadeOutTimeCount += milliseconds;
        if (FadeOutTimeCount <= FadeOutTime)
        {
            return false;
        }

        IsFadingOut = false;
        return true;
    }
}
