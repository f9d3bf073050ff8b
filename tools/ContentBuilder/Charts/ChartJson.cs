/*
 * Streams the notes through a JSON writer into memory and returns the bytes as text, keeping the
 * order in which the caller supplies them; an empty sequence gives "[]".
 */
using System.Text;
using System.Text.Json;
using Wendrel.Structure;

namespace ContentBuilder.Charts;

/// <summary>A chart in the wire form of the live start's "note_info_list": an array of note objects, keys in wire order.</summary>
public static class ChartJson
{
    public static string Write(IEnumerable<NoteInfo> notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        using var buffer = new MemoryStream();
        // The inner block ends before the buffer is read because disposing the writer flushes it;
        // reading earlier could lose the end of the array.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            foreach (var note in notes)
            {
                writer.WriteStartObject();
                writer.WriteNumber("tap_time", note.TapTime);
                writer.WriteNumber("track_index", note.TrackIndex);
                writer.WriteNumber("long_duration", note.LongDuration);
                writer.WriteBoolean("is_long_head", note.IsLongHead);
                writer.WriteBoolean("is_long_tail", note.IsLongTail);
                writer.WriteBoolean("is_synchro", note.IsSynchro);
                writer.WriteBoolean("is_slide", note.IsSlide);
                // Enums are written as their numeric values, so renumbering a member changes the
                // output.
                writer.WriteNumber("slide_note_icon_type", (int)note.SlideNoteIconType);
                writer.WriteNumber("skill_note_type", (int)note.SkillNoteType);
                writer.WriteNumber("note_effect", (int)note.NoteEffect);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
