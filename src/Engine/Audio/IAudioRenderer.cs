namespace Engine.Audio;

/// <summary>What an output pulls its samples from: the engine's mixer.</summary>
public interface IAudioRenderer
{
    /// <summary>Fills the buffer with interleaved stereo frames and advances every playback by as many frames.</summary>
    void Render(Span<float> stereo);

    /// <summary>Whether a block rendered now would be silence that changes nothing: no voice would advance and
    /// nothing hears the mix.</summary>
    /// <remarks>An output that throws its blocks away may then leave them unrendered.</remarks>
    bool Quiet => false;

    /// <summary>Advances every playback by <paramref name="frames"/> exactly as rendering them would, mixing nothing, when nothing hears the mix.</summary>
    /// <returns>Whether it did; false, with nothing done, when an analyser or a tap would hear the block.</returns>
    /// <remarks>An output that throws its blocks away passes them so rather than rendering them.</remarks>
    bool TryPass(int frames) => false;
}
