using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play;

/// <summary>
/// The live around a note processor in a test: a music clock the test moves one frame window at a time, the results
/// dictionary, and the record of every note posted to the presentation and every band fade.
/// </summary>
internal sealed class ScriptedNoteHost : INoteProcessorHost
{
    /// <summary>The music time at the start of the current frame's window.</summary>
    public int PreviousMusicTime { get; private set; }

    public int CurrentMusicTime { get; private set; }

    public Dictionary<NoteCommand, NoteResult> NoteCommandResults { get; } = [];

    /// <summary>Every posted note in posting order, with the music time it was posted at.</summary>
    public List<(NoteCommand Command, NoteResult Result, int Time)> Posted { get; } = [];

    public List<NoteCommand> FadingBands { get; } = [];

    public List<NoteCommand> StoppedFades { get; } = [];

    /// <summary>Makes the frame's music window the 16 ms that end at <paramref name="time"/>.</summary>
    public void MoveTo(int time) => (PreviousMusicTime, CurrentMusicTime) = (time - 16, time);

    public int CalcTimeLag(int time) =>
        time < PreviousMusicTime ? time - PreviousMusicTime : time > CurrentMusicTime ? time - CurrentMusicTime : 0;

    public void PostNote(NoteCommand command, NoteResult result) => Posted.Add((command, result, CurrentMusicTime));

    public void StartAttenuatingBand(NoteCommand tail) => FadingBands.Add(tail);

    public void StopAttenuatingBand(NoteCommand tail) => StoppedFades.Add(tail);

    /// <summary>The posts of one command, in order.</summary>
    public List<(NoteResult Result, int Time)> PostsOf(NoteCommand command) =>
        [.. Posted.Where(post => post.Command.Equals(command)).Select(post => (post.Result, post.Time))];

    public LiveTapAccuracy? AccuracyOf(NoteCommand command) =>
        NoteCommandResults.TryGetValue(command, out var result) ? result.Accuracy : null;
}
