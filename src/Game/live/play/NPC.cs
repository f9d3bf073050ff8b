namespace Tolvane.View.LivePerformance;

/// <summary>An automatic tapper: schedules one press, release or slide on the lane capturers at each note's tap time.</summary>
/// <remarks>Main thread only. The taps fire in the live scheduler's update, so a paused play (whose clock stands still) fires none.</remarks>
public class NPC
{
    private readonly Player _player;
    private bool _isInitialized;

    public NPC(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        _player = player;
    }

    /// <summary>Schedules the tap of every command, in the given order, once; later calls do nothing.</summary>
    public void Initialize(Scheduler scheduler, IEnumerable<NoteCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(commands);
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        foreach (var command in commands)
        {
            ScheduleTap(scheduler, command);
        }
    }

    /// <summary>Schedules the action of one note at its tap time (a music time); the action always reports itself done.</summary>
    public virtual void ScheduleTap(Scheduler scheduler, NoteCommand command)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(command);
        scheduler.Time(command.TapTime, () =>
        {
            Tap(command);
            return true;
        }, ignoreIntro: true);
    }

    public void Press(int trackIndex) => _player.NoteCapturerManager?.Press(trackIndex);

    public void Release(int trackIndex) => _player.NoteCapturerManager?.Release(trackIndex);

    public void SlideIn(int trackIndex) => _player.NoteCapturerManager?.SlideIn(trackIndex);

    public void SlideOut(int trackIndex) => _player.NoteCapturerManager?.SlideOut(trackIndex);

    /// <summary>The note's action on its lane, by its flags in this order: a long head presses, a long tail releases, a slide slides in and out, any other presses and releases.</summary>
    private void Tap(NoteCommand command)
    {
        var track = command.TrackIndex;
        if (command.IsLongHead)
        {
            Press(track);
        }
        else if (command.IsLongTail || command.IsLongTailSlide)
        {
            Release(track);
        }
        else if (command.IsSlide)
        {
            SlideIn(track);
            SlideOut(track);
        }
        else
        {
            Press(track);
            Release(track);
        }
    }
}
