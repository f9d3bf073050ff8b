using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>
/// Decides every frame which note each capture event judges, loses the notes nobody hit, shows results at the right
/// time and lets finished notes leave the screen. The rules themselves are <see cref="LiveLogicDM"/>'s.
/// </summary>
/// <remarks>
/// Each lane keeps its notes in chart order with two cursors: where capture events start looking for a note and where
/// the loss check does. The chart lists a long note's tail right after its head among the notes of its lane. Main
/// thread only; capture events are queued as they arrive and applied in the next frame update.
/// </remarks>
public sealed partial class NoteProcessor
{
    private readonly INoteProcessorHost _host;
    private readonly List<NoteCaptureEventData> _events = [];
    private readonly Dictionary<int, NoteCommand[]> _commandsPerTrack = [];

    // The lanes in the order they were first met in the chart, which is the loss check's order.
    private readonly int[] _tracks;
    private readonly Dictionary<int, int> _appliedIndexPerTrack = [];
    private readonly Dictionary<int, int> _passedIndexPerTrack = [];
    private readonly ProcessPool _pool;
    private readonly LongTailNoteProcessPool _longTailNoteProcessPool;
    private readonly int _noteLeadTime;
    private readonly int _tapLagEnableCalc;

    // Held once so that storing a result allocates no delegate.
    private readonly Action<NoteCommand, NoteResult> _schedule;
    private readonly Action<NoteCommand, NoteResult> _post;

    internal NoteProcessor(INoteProcessorHost host, IEnumerable<NoteCommand> noteCommands)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(noteCommands);
        _host = host;
        var lanes = noteCommands.GroupBy(command => command.TrackIndex).ToList();
        _tracks = [.. lanes.Select(lane => lane.Key)];
        foreach (var lane in lanes)
        {
            _commandsPerTrack[lane.Key] = [.. lane];
            _appliedIndexPerTrack[lane.Key] = 0;
            _passedIndexPerTrack[lane.Key] = 0;
        }

        _pool = new ProcessPool(host);
        _longTailNoteProcessPool = new LongTailNoteProcessPool(host, _pool);
        _schedule = _pool.Schedule;
        _post = host.PostNote;
        _noteLeadTime = LiveLogicDM.LiveSpeed;
        _tapLagEnableCalc = LiveLogicDM.ConstantCache.LiveTapLagEnableCalc;
    }

    /// <summary>Queues a capture event; it is applied in the next frame update.</summary>
    public void CaptureEventHandler(NoteCaptureEventData evt) => _events.Add(evt);

    /// <summary>The frame update, after the notes moved: apply events, settle released tails, show due results, lose passed notes, mark leaving ones.</summary>
    public void PostNoteUpdate(IReadOnlyList<Note> activeNotes)
    {
        ArgumentNullException.ThrowIfNull(activeNotes);
        ApplyCaptureEvents();
        _longTailNoteProcessPool.Update();
        _pool.Update();
        LosePassedNotes();
        for (var i = 0; i < activeNotes.Count; i++)
        {
            var note = activeNotes[i];
            if (!note.CanUnspawn)
            {
                note.CanUnspawn = CanUnspawn(note);
            }
        }
    }

    /// <summary>Every lane's cursors go back to its first note; the Player has cleared the results.</summary>
    public void OnSeek()
    {
        foreach (var track in _tracks)
        {
            _appliedIndexPerTrack[track] = 0;
            _passedIndexPerTrack[track] = 0;
        }
    }

    /// <summary>Whether the note's result lets it leave the screen at this music time.</summary>
    public bool CanUnspawn(Note note)
    {
        ArgumentNullException.ThrowIfNull(note);
        var command = note.Command;
        if (!_host.NoteCommandResults.TryGetValue(command, out var result))
        {
            return false;
        }

        var time = _host.CurrentMusicTime;
        var atTapTime = time >= command.TapTime;
        var afterWindow = time >= command.TapTime + _tapLagEnableCalc;
        return command switch
        {
            { IsLongTail: true } => result.Accuracy != LiveTapAccuracy.Maxperfect || atTapTime,
            { IsSlide: true } => result.Accuracy == LiveTapAccuracy.Miss ? afterWindow : atTapTime,
            { IsLongTailSlide: true } when result.Accuracy == LiveTapAccuracy.Maxperfect => atTapTime,
            { IsLongTailSlide: true } => result.Cause == NoteResult.AccuracyCause.Tap || afterWindow,
            _ => true,
        };
    }

    /// <summary>Whether the command has a result, except a slide-ended tail whose slide part is still open.</summary>
    public bool IsNoteAlreadyProcessed(NoteCommand command) =>
        _host.NoteCommandResults.TryGetValue(command, out var result) && !IsSlidePartOpen(command, result);

    /// <summary>Whether the command is a slide-ended tail whose hold part is settled and whose slide part is open.</summary>
    public bool IsOnlySlideUnProcessed(NoteCommand command) =>
        _host.NoteCommandResults.TryGetValue(command, out var result) && IsSlidePartOpen(command, result);

    private static bool IsSlidePartOpen(NoteCommand command, NoteResult result) =>
        command.IsLongTailSlide && result.Cause == NoteResult.AccuracyCause.LongTailSlideCutCombo;

    private void ApplyCaptureEvents()
    {
        foreach (var evt in _events)
        {
            Apply(evt);
        }

        _events.Clear();
    }

    private void Apply(NoteCaptureEventData evt)
    {
        if (!_commandsPerTrack.TryGetValue(evt.TrackIndex, out var commands))
        {
            return;
        }

        var index = FirstOpen(commands, _appliedIndexPerTrack[evt.TrackIndex]);
        _appliedIndexPerTrack[evt.TrackIndex] = index;
        if (index >= commands.Length)
        {
            return;
        }

        var command = commands[index];
        var isTail = command.IsLongTail || command.IsLongTailSlide;
        if (!isTail && evt.Time < command.TapTime - _noteLeadTime)
        {
            return;
        }

        NoteCommand? head = null;
        if (command.IsLongTail || (command.IsLongTailSlide && !IsOnlySlideUnProcessed(command)))
        {
            head = index > 0 ? commands[index - 1] : null;
            if (evt.Type == LiveUserActionType.Release)
            {
                _longTailNoteProcessPool.ScheduleProcess(command, head, evt.Time);
                return;
            }

            _longTailNoteProcessPool.UnscheduleProcess(command);
        }

        if (!TryJudge(command, head, evt.Type, -_host.CalcTimeLag(command.TapTime), out var result))
        {
            return;
        }

        Store(command, result, _schedule);
        if (command.IsLongHead && result.Accuracy is LiveTapAccuracy.Ok or LiveTapAccuracy.Miss && index + 1 < commands.Length)
        {
            FailTail(commands[index + 1], result);
        }
    }

    /// <summary>Judges a note by one action with the rules; for a slide-ended tail the cause tells whether only its hold part settled.</summary>
    internal static bool TryJudge(NoteCommand command, NoteCommand? head, LiveUserActionType type, int lag, out NoteResult result)
    {
        if (command.IsLongTailSlide)
        {
            var judged = LiveLogicDM.CalcLongTailSlideNoteTapAccuracy(command, head, type, lag, out var slideAccuracy, out var slideModified, out var onlyLongTail);
            result = new NoteResult(lag, slideAccuracy, slideModified, onlyLongTail ? NoteResult.AccuracyCause.LongTailSlideCutCombo : NoteResult.AccuracyCause.Tap);
            return judged;
        }

        var tapped = LiveLogicDM.CalcNoteTapAccuracy(command, head, type, lag, out var accuracy, out var modified);
        result = new NoteResult(lag, accuracy, modified);
        return tapped;
    }

    // A head judged OK or miss fails its tail at once with the head's accuracy; the tail is shown without waiting.
    private void FailTail(NoteCommand tail, NoteResult headResult)
    {
        if (tail.IsLongTailSlide)
        {
            LiveLogicDM.CalcLongTailSlideCutCombo(tail, null, headResult.Accuracy, headResult.TimeLag);
            Store(tail, new NoteResult(0, LiveTapAccuracy.Miss, false, NoteResult.AccuracyCause.LongTailSlideCutCombo), _post);
        }
        else
        {
            LiveLogicDM.CalcLongTailCutCombo(tail, null, headResult.Accuracy, headResult.TimeLag);
            Store(tail, new NoteResult(0, LiveTapAccuracy.Miss, false, NoteResult.AccuracyCause.LongHeadFail), _post);
        }
    }

    private void LosePassedNotes()
    {
        var time = _host.CurrentMusicTime;
        foreach (var track in _tracks)
        {
            var commands = _commandsPerTrack[track];
            var index = FirstOpen(commands, _passedIndexPerTrack[track]);
            _passedIndexPerTrack[track] = index;
            if (index < commands.Length)
            {
                LoseIfPassed(commands, index, time);
            }
        }
    }

    // At most one note per lane per frame: further overdue notes of the lane follow in the next frames.
    private void LoseIfPassed(NoteCommand[] commands, int index, int time)
    {
        var command = commands[index];
        var withHead = command.IsLongTail || (command.IsLongTailSlide && !_host.NoteCommandResults.ContainsKey(command));
        var head = withHead && index > 0 ? commands[index - 1] : null;
        if (!LiveLogicDM.CalcNotePassed(command, head, time, -_host.CalcTimeLag(command.TapTime)))
        {
            return;
        }

        Store(command, new NoteResult(0, LiveTapAccuracy.Miss), _post);
        if (!command.IsLongHead || index + 1 >= commands.Length)
        {
            return;
        }

        var tail = commands[index + 1];
        var tailLag = -_host.CalcTimeLag(tail.TapTime);
        if (tail.IsLongTailSlide)
        {
            LiveLogicDM.CalcLongTailSlideCutCombo(tail, command, LiveTapAccuracy.Miss, tailLag);
            Store(tail, new NoteResult(0, LiveTapAccuracy.Miss, false, NoteResult.AccuracyCause.LongTailSlideCutCombo), _post);
        }
        else
        {
            LiveLogicDM.CalcLongTailCutCombo(tail, command, LiveTapAccuracy.Miss, tailLag);
            Store(tail, new NoteResult(0, LiveTapAccuracy.Miss), _post);
        }
    }

    private int FirstOpen(NoteCommand[] commands, int from)
    {
        var index = from;
        while (index < commands.Length && IsNoteAlreadyProcessed(commands[index]))
        {
            index++;
        }

        return index;
    }

    private void Store(NoteCommand command, NoteResult result, Action<NoteCommand, NoteResult> then)
    {
        _host.NoteCommandResults[command] = result;
        then(command, result);
    }
}
