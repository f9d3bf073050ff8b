using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The accessories of skill notes (score-up and recovery marks), owned by the player.</summary>
/// <remarks>The accessories are not built yet: the manager takes the engine's spawn and unspawn calls and shows nothing.</remarks>
public class NoteAccessoryManager
{
    /// <summary>Loads the accessory templates; nothing to load yet.</summary>
    public IAsyncOperation LoadAssetsAsync() => AssetLoader.Done;

    /// <summary>Attaches the accessory of a spawned skill note; none yet.</summary>
    public void AttachNoteAccessory(Note note)
    {
    }

    /// <summary>Takes the accessory off a note leaving the screen; none yet.</summary>
    public void DetachNoteAccessory(Note note)
    {
    }
}
