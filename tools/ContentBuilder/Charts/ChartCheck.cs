using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace ContentBuilder.Charts;

/// <summary>The rules a chart must keep for the live to play it; the builder refuses any chart that breaks one.</summary>
public static class ChartCheck
{
    /// <summary>
    /// The milliseconds the last note keeps from the end of the music. The live ends with the music, so the last
    /// note needs its judgement window and the pre-full-combo voice (two seconds before it) needs room as well.
    /// </summary>
    public const int EndMargin = 2000;

    /// <summary>Throws when the chart breaks a rule; names the rule and the note.</summary>
    /// <param name="notes">The chart in any order.</param>
    /// <param name="lanes">The lanes of the difficulty, numbered from 0.</param>
    /// <param name="musicMilliseconds">The length of the music.</param>
    /// <exception cref="InvalidDataException">The live could not play the chart.</exception>
    public static void Verify(IReadOnlyList<NoteInfo> notes, int lanes, int musicMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(notes);
        if (Refusal(notes, lanes, musicMilliseconds) is { } refusal)
        {
            throw new InvalidDataException(refusal);
        }
    }

    /// <summary>Why the live could not play the chart, or null when it can.</summary>
    public static string? Refusal(IReadOnlyList<NoteInfo> notes, int lanes, int musicMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(notes);
        if (notes.Count == 0)
        {
            return "The chart has no notes.";
        }

        var ordered = notes.OrderBy(note => note.TapTime).ThenBy(note => note.IsLongTail ? 0 : 1).ToList();
        return ordered.Select(note => LaneRefusal(note, lanes)).FirstOrDefault(refusal => refusal is not null)
            ?? OverlapRefusal(ordered)
            ?? LongNoteRefusal(ordered)
            ?? EndRefusal(ordered[^1], musicMilliseconds);
    }

    /// <summary>
    /// Why one pointer could not play the chart, or null when it can: no two notes at one time, nothing else due while
    /// a long note is held, and each step of a slide on the lane next to the step before it, so a drag can follow.
    /// </summary>
    /// <param name="notes">The chart in any order.</param>
    public static string? OnePointerRefusal(IReadOnlyList<NoteInfo> notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var ordered = notes.OrderBy(note => note.TapTime).ToList();
        NoteInfo? held = null;
        for (var i = 0; i < ordered.Count; i++)
        {
            var note = ordered[i];
            var previous = i > 0 ? ordered[i - 1] : null;
            if (previous is not null && previous.TapTime == note.TapTime)
            {
                return $"Two notes are due at {note.TapTime} ms, on lanes {previous.TrackIndex} and {note.TrackIndex}.";
            }

            if (held is not null && note.TapTime < held.TapTime + held.LongDuration)
            {
                return $"The note at {note.TapTime} ms on lane {note.TrackIndex} is due while the long note from {held.TapTime} ms is held.";
            }

            if (note.IsSlide && !note.IsLongTail && !IsSlideHead(note) && previous is { IsSlide: true, IsLongTail: false }
                && Math.Abs(note.TrackIndex - previous.TrackIndex) > 1)
            {
                return $"The slide at {note.TapTime} ms jumps from lane {previous.TrackIndex} to lane {note.TrackIndex}.";
            }

            if (note.IsLongHead)
            {
                held = note;
            }
        }

        return null;
    }

    private static bool IsSlideHead(NoteInfo note) =>
        note.SlideNoteIconType is LiveSlideNoteIconType.HeadLeft or LiveSlideNoteIconType.HeadRight or LiveSlideNoteIconType.HeadCenter;

    private static string? LaneRefusal(NoteInfo note, int lanes) =>
        note.TrackIndex < 0 || note.TrackIndex >= lanes
            ? $"The note at {note.TapTime} ms is on lane {note.TrackIndex}; the difficulty has lanes 0 to {lanes - 1}."
            : null;

    /// <summary>A lane takes one note at a time, and a held long note keeps its lane until its tail.</summary>
    private static string? OverlapRefusal(List<NoteInfo> ordered)
    {
        var taken = new HashSet<(int Lane, int Time)>();
        var heldUntil = new Dictionary<int, (int From, int Until)>();
        foreach (var note in ordered)
        {
            if (!taken.Add((note.TrackIndex, note.TapTime)))
            {
                return $"Two notes share lane {note.TrackIndex} at {note.TapTime} ms.";
            }

            if (heldUntil.TryGetValue(note.TrackIndex, out var hold) && note.TapTime <= hold.Until && !(note.IsLongTail && note.TapTime == hold.Until))
            {
                return $"The note at {note.TapTime} ms on lane {note.TrackIndex} falls inside the long note held there from {hold.From} ms.";
            }

            if (note.IsLongHead)
            {
                heldUntil[note.TrackIndex] = (note.TapTime, note.TapTime + note.LongDuration);
            }
        }

        return null;
    }

    /// <summary>Every long head has its tail on its lane at the end of its hold, and every tail has its head.</summary>
    private static string? LongNoteRefusal(List<NoteInfo> ordered)
    {
        var tails = ordered.Where(note => note.IsLongTail).Select(note => (note.TrackIndex, note.TapTime)).ToHashSet();
        foreach (var head in ordered.Where(note => note.IsLongHead))
        {
            if (head.LongDuration <= 0 || !tails.Remove((head.TrackIndex, head.TapTime + head.LongDuration)))
            {
                return $"The long note at {head.TapTime} ms on lane {head.TrackIndex} has no tail {head.LongDuration} ms later.";
            }
        }

        if (tails.Count == 0)
        {
            return null;
        }

        var (lane, time) = tails.MinBy(tail => tail.TapTime);
        return $"The long tail at {time} ms on lane {lane} ends no long note.";
    }

    private static string? EndRefusal(NoteInfo last, int musicMilliseconds) =>
        last.TapTime > musicMilliseconds - EndMargin
            ? $"The last note at {last.TapTime} ms is closer than {EndMargin} ms to the end of the music at {musicMilliseconds} ms."
            : null;
}
