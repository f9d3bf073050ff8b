using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play;

/// <summary>
/// The live around the note processor and the capturers in a test: a scripted music clock, the frame's touches, the
/// results dictionary, and the record of every note posted to the presentation and every band fade.
/// </summary>
internal sealed class ScriptedNoteHost : INoteProcessorHost, INoteCapturerHost
{
    public ScriptedMusicClock Clock { get; } = new();

    public int CurrentMusicTime => Clock.CurrentMusicTime;

    public int NumCapturersPerButton => 4;

    public ISoundManager<SoundCueInfo> SoundManager => Clock;

    /// <summary>The touch records the next capture reads.</summary>
    public TouchInfo[] Touches { get; set; } = [];

    public Dictionary<NoteCommand, NoteResult> NoteCommandResults { get; } = [];

    /// <summary>Every posted note in posting order, with the music time it was posted at.</summary>
    public List<(NoteCommand Command, NoteResult Result, int Time)> Posted { get; } = [];

    public List<NoteCommand> FadingBands { get; } = [];

    public List<NoteCommand> StoppedFades { get; } = [];

    public void MoveTo(int time) => Clock.MoveTo(time);

    public int CalcTimeLag(int time) => Clock.CalcTimeLag(time);

    public TouchInfo[] GetTouches() => Touches;

    public void PostNote(NoteCommand command, NoteResult result) => Posted.Add((command, result, CurrentMusicTime));

    public void StartAttenuatingBand(NoteCommand tail) => FadingBands.Add(tail);

    public void StopAttenuatingBand(NoteCommand tail) => StoppedFades.Add(tail);

    /// <summary>The posts of one command, in order.</summary>
    public List<(NoteResult Result, int Time)> PostsOf(NoteCommand command) =>
        [.. Posted.Where(post => post.Command.Equals(command)).Select(post => (post.Result, post.Time))];

    public LiveTapAccuracy? AccuracyOf(NoteCommand command) =>
        NoteCommandResults.TryGetValue(command, out var result) ? result.Accuracy : null;
}
