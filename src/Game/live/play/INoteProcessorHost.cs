namespace Tolvane.View.LivePerformance;

/// <summary>What the note processor needs of the live around it: the music clock, the results, the presentation and the bands.</summary>
/// <remarks>The Player serves it in a live; tests serve it with a plain clock and a list of posted notes.</remarks>
internal interface INoteProcessorHost
{
    /// <summary>The music time of this frame in ms.</summary>
    int CurrentMusicTime { get; }

    /// <summary>The result of every judged note, keyed by command.</summary>
    Dictionary<NoteCommand, NoteResult> NoteCommandResults { get; }

    /// <summary>How far <paramref name="time"/> lies from this frame's music window: negative before it, positive after it, 0 inside.</summary>
    int CalcTimeLag(int time);

    /// <summary>Hands one finished note to the presentation.</summary>
    void PostNote(NoteCommand command, NoteResult result);

    /// <summary>Starts fading the band of a released long tail.</summary>
    void StartAttenuatingBand(NoteCommand tail);

    /// <summary>Stops fading the band of a long tail held again.</summary>
    void StopAttenuatingBand(NoteCommand tail);
}
