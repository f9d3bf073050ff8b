namespace Engine.Audio;

/// <summary>The voices no playback uses: a start takes one, an ended playback gives its voice back.</summary>
/// <remarks>
/// Main thread only. The pool grows only when every voice it made sounds at once, so once it holds as many as
/// ever sounded together, starting and ending playbacks allocates nothing.
/// </remarks>
internal sealed class VoicePool
{
    private readonly Stack<Voice> _idle = [];

    /// <summary>The voices waiting for a start.</summary>
    public int IdleCount => _idle.Count;

    /// <summary>A free voice, made when none is free; the caller begins it.</summary>
    public Voice Take() => _idle.TryPop(out var voice) ? voice : new Voice();

    /// <summary>Takes back an ended voice, letting go of its player and cue so an unloaded sheet's samples are not kept alive.</summary>
    public void Return(Voice voice)
    {
        voice.Release();
        _idle.Push(voice);
    }
}
