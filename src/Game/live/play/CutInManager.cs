using Engine;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The card cut-ins of a live, made from their template by the player.</summary>
/// <remarks>The cut-ins are not built yet: the manager takes the player's calls and shows nothing.</remarks>
public class CutInManager : Component
{
    /// <summary>Takes the player, the live's notes and the monitor the cut-ins show on.</summary>
    public void Bind(Player player, IReadOnlyList<NoteCommand> noteCommands, MonitorIdolImage? monitorIdolImage)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(noteCommands);
    }

    public IAsyncOperation LoadAssetsAsync() => AssetLoader.Done;

    /// <summary>Takes a judged note, which may start a cut-in; none yet.</summary>
    public void PostNoteProcessHandler(NoteCommand command)
    {
    }
}
