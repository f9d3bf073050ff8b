using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The bands drawn between a long note's head and tail, owned by the player.</summary>
/// <remarks>The bands are not built yet: the manager takes the player's, the engine's and the note processor's calls and draws nothing.</remarks>
public class LongNoteBandManager
{
    public LongNoteBandManager(string prefabAssetPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefabAssetPath);
        PrefabAssetPath = prefabAssetPath;
    }

    /// <summary>The band template of the live's note design.</summary>
    public string PrefabAssetPath { get; }

    /// <summary>Loads the band template; nothing to load yet.</summary>
    public IAsyncOperation LoadAssetsAsync() => AssetLoader.Done;

    /// <summary>Makes the bands of the live's long notes; none yet.</summary>
    public void InitializeBands(IReadOnlyList<NoteCommand> commands)
    {
    }

    /// <summary>Hangs a band on a spawned note; none yet.</summary>
    public void PostNoteSpawn(Note note)
    {
    }

    /// <summary>Takes the result of a judged note; nothing shows yet.</summary>
    public void PostNoteProcess(NoteCommand command, NoteResult result)
    {
    }

    /// <summary>Starts fading the band of a released long tail; none yet.</summary>
    public void StartAttenuatingBand(NoteCommand tail)
    {
    }

    /// <summary>Stops fading the band of a long tail held again; none yet.</summary>
    public void StopAttenuatingBand(NoteCommand tail)
    {
    }

    /// <summary>Moves every band with its notes; none yet.</summary>
    public void UpdateAll()
    {
    }
}
