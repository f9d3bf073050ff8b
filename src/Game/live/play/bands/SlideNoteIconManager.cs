namespace Tolvane.View.LivePerformance;

/// <summary>Sets the slide icon of every spawned slide note and long tail.</summary>
public class SlideNoteIconManager
{
    public SlideNoteIconManager(IReadOnlyList<NoteCommand> noteCommands)
    {
        ArgumentNullException.ThrowIfNull(noteCommands);
        NoteCommands = noteCommands;
    }

    public IReadOnlyList<NoteCommand> NoteCommands { get; }

    /// <summary>Shows the note's slide icon; a slide or tail template without one is logged and shown without.</summary>
    public void OnSpawn(Note note)
    {
        ArgumentNullException.ThrowIfNull(note);
        if (!note.IsSlide && !note.IsLongTail)
        {
            return;
        }

        if (note.SceneObject.GetComponentInChildren<SlideNoteIcon>(includeInactive: true) is not { } icon)
        {
            TnLogger.Fatal("[[SlideNoteIconManager]] SlideNoteIcon がアタッチされていません。");
            return;
        }

        icon.SetIcon(note.SlideNoteIconType);
    }
}
