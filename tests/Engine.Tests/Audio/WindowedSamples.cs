using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Samples held a few frames at a time, moved as a streamed track's window is: to the frame asked for and those after it.</summary>
internal sealed class WindowedSamples(float[] all, int channels, int window)
    : CueSamples(new float[window * channels], channels, all.Length / channels, heldFrames: 0)
{
    public override void Hold(long frame)
    {
        Start = frame;
        HeldFrames = (int)Math.Min(window, TotalFrames - frame);
        Array.Copy(all, frame * Channels, Buffer, 0, HeldFrames * Channels);
    }
}
