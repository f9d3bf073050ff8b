namespace Engine.Audio;

/// <summary>What an output pulls its samples from: the engine's mixer.</summary>
public interface IAudioRenderer
{
    /// <summary>Fills the buffer with interleaved stereo frames and advances every playback by as many frames.</summary>
    void Render(Span<float> stereo);
}
