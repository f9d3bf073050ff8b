using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The note-hit effects of the stage, owned by the player.</summary>
/// <remarks>The hit effects are not built yet: the manager takes the player's and camera manager's calls and shows nothing.</remarks>
public class NoteEffectManager
{
    /// <summary>Loads the hit effects the live's notes name; nothing to load yet.</summary>
    public IAsyncOperation LoadAssetsAsync(IReadOnlyList<NoteCommand> noteCommands) => AssetLoader.Done;

    /// <summary>Plays the hit effect of a judged note; none yet.</summary>
    public void PostNoteProcessHandler(NoteCommand command, NoteResult result)
    {
    }

    /// <summary>Takes the particle systems of the hit effects; there are none yet.</summary>
    public void CollectParticles()
    {
    }

    /// <summary>Advances the collected particle systems by <paramref name="deltaTime"/> seconds; there are none yet.</summary>
    public void SimulateParticles(float deltaTime)
    {
    }
}
