namespace Tolvane.View.LivePerformance;

/// <summary>The icons of slide notes, owned by the player.</summary>
/// <remarks>The icons are not built yet: the manager takes the engine's spawn calls and shows nothing.</remarks>
public class SlideNoteIconManager
{
    public SlideNoteIconManager(IReadOnlyList<NoteCommand> noteCommands)
    {
        ArgumentNullException.ThrowIfNull(noteCommands);
        NoteCommands = noteCommands;
    }

    public IReadOnlyList<NoteCommand> NoteCommands { get; }

    /// <summary>Puts the slide's icon on a spawned note; none yet.</summary>
    public void OnSpawn(Note note)
    {
    }
}
