namespace Engine.Audio;

/// <summary>Hears the mixer's output as the device takes it: every block of stereo frames, in order, silence included.</summary>
/// <remarks>Called on the main thread inside the output's pump; the span is only valid during the call.</remarks>
public interface IAudioOutputTap
{
    /// <param name="stereo">Interleaved left and right samples of the frames handed to the device.</param>
    void Heard(ReadOnlySpan<float> stereo);
}
