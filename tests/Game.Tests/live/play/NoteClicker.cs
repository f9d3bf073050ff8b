using System.Numerics;
using Engine;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>Plays a chart with pointer touches on the lane buttons: taps, holds and slides, each note as it arrives.</summary>
/// <remarks>
/// A tap presses and lets go on the next frame; a long note's head presses and its tail lets go; a slide presses on
/// its first note, drags the same finger to each next one and lets go after the last. Notes at one time take fingers
/// of their own. Every touch comes a frame's time early, so it lands within the note's best timing window.
/// </remarks>
internal sealed class NoteClicker
{
    private const int Lead = 18;

    private readonly IReadOnlyList<Touch> _plan;
    private readonly bool[] _done;
    private readonly Dictionary<int, Vector2> _at = [];
    private int _next;

    /// <summary>Plays the chart as the server sends it.</summary>
    public NoteClicker(IReadOnlyList<Wire> chart)
        : this(chart.Select(note => new ChartNote(note.TapTime, note.TrackIndex, note.IsLongHead, note.IsLongTail, note.IsSlide, note.SlideNoteIconType)))
    {
    }

    /// <summary>Plays the notes as the live schedules them.</summary>
    public NoteClicker(IEnumerable<NoteCommand> commands)
        : this(commands.Select(note => new ChartNote(note.TapTime, note.TrackIndex, note.IsLongHead, note.IsLongTail || note.IsLongTailSlide, note.IsSlide, note.SlideNoteIconType)))
    {
    }

    private NoteClicker(IEnumerable<ChartNote> notes)
    {
        _plan = Plan(notes);
        _done = new bool[_plan.Count];
    }

    /// <summary>What a finger does on a lane's button.</summary>
    public enum Motion
    {
        Press,
        Drag,
        Release,
    }

    /// <summary>Whether every touch has been made.</summary>
    public bool Finished => _next == _plan.Count;

    /// <summary>The touches that play the notes, in the order they are due.</summary>
    /// <remarks>A tap's release and a slide's last release are due with the press or drag before them; the clicker makes them on the next frame.</remarks>
    public static IReadOnlyList<Touch> Plan(IEnumerable<ChartNote> notes)
    {
        var touches = new List<Touch>();
        var holding = new Dictionary<int, int>();
        var busy = new HashSet<int>();
        var tapping = new List<int>();
        int? sliding = null;
        int? previous = null;
        foreach (var note in notes.OrderBy(note => note.TapTime))
        {
            if (note.TapTime != previous)
            {
                // The taps of the time before have let go by now.
                busy.ExceptWith(tapping);
                tapping.Clear();
                previous = note.TapTime;
            }

            if (note.IsLongTail && holding.Remove(note.Lane, out var holder))
            {
                touches.Add(new(note.TapTime, holder, note.Lane, Motion.Release));
                busy.Remove(holder);
            }
            else if (note.IsLongHead)
            {
                var finger = Free(busy);
                holding[note.Lane] = finger;
                touches.Add(new(note.TapTime, finger, note.Lane, Motion.Press));
            }
            else if (note.IsSlide)
            {
                var finger = sliding ?? Free(busy);
                touches.Add(new(note.TapTime, finger, note.Lane, sliding is null ? Motion.Press : Motion.Drag));
                sliding = finger;
                if (note.Icon == LiveSlideNoteIconType.TailRight)
                {
                    touches.Add(new(note.TapTime, finger, note.Lane, Motion.Release));
                    busy.Remove(finger);
                    sliding = null;
                }
            }
            else
            {
                var finger = Free(busy);
                touches.Add(new(note.TapTime, finger, note.Lane, Motion.Press));
                touches.Add(new(note.TapTime, finger, note.Lane, Motion.Release));
                tapping.Add(finger);
            }
        }

        return touches;
    }

    /// <summary>The touches to make in the frame at music time <paramref name="time"/>: those due, at most one a finger, each after its finger's earlier ones.</summary>
    public IReadOnlyList<Touch> Due(int time)
    {
        var due = new List<Touch>();
        var waiting = new HashSet<int>();
        for (var i = _next; i < _plan.Count && time >= _plan[i].Time - Lead; i++)
        {
            if (_done[i])
            {
                continue;
            }

            var touch = _plan[i];
            if (waiting.Add(touch.Finger))
            {
                due.Add(touch);
                _done[i] = true;
            }
        }

        while (_next < _plan.Count && _done[_next])
        {
            _next++;
        }

        return due;
    }

    /// <summary>Makes the touches due for the frame at music time <paramref name="time"/>.</summary>
    public void Step(Player player, int time)
    {
        var input = EngineLoop.Current.Input;
        foreach (var touch in Due(time))
        {
            var point = player.NoteCapturers[touch.Lane].ScreenPoint;
            switch (touch.Motion)
            {
                case Motion.Press:
                    input.PointerDown(touch.Finger, point, Time.RealtimeSinceStartup);
                    _at[touch.Finger] = point;
                    break;
                case Motion.Drag:
                    input.PointerMove(touch.Finger, point, Time.RealtimeSinceStartup);
                    _at[touch.Finger] = point;
                    break;
                default:
                    input.PointerUp(touch.Finger, _at.Remove(touch.Finger, out var last) ? last : point, Time.RealtimeSinceStartup);
                    break;
            }
        }
    }

    // The lowest finger not on the screen; it stays there until its release.
    private static int Free(HashSet<int> busy)
    {
        var finger = 0;
        while (!busy.Add(finger))
        {
            finger++;
        }

        return finger;
    }

    /// <summary>A note as the clicker plays it.</summary>
    public readonly record struct ChartNote(int TapTime, int Lane, bool IsLongHead, bool IsLongTail, bool IsSlide, LiveSlideNoteIconType Icon);

    /// <summary>One finger's press, drag or release on a lane's button at a music time.</summary>
    public readonly record struct Touch(int Time, int Finger, int Lane, Motion Motion);
}
