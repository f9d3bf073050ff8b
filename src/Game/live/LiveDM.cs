using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM.WendrelDM;

/// <summary>The live flow's shared rules over the client state.</summary>
/// <remarks>Main thread only.</remarks>
public static class LiveDM
{
    /// <summary>
    /// Replaces the state's live selection with the live in the category, keeping the previous selection's difficulty,
    /// or the stored default difficulty (Normal when none is stored) when there was no selection.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void UpdateLiveSelectState(int liveId, LiveCategory category)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The live selection is kept only while a user is logged in.");
        var difficulty = state.LiveSelectState?.Difficulty ?? (LiveDifficulty)(TnLocalStorage.LiveDifficulty ?? (int)LiveDifficulty.Normal);
        state.LiveSelectState = new LiveSelectState { LiveId = liveId, Category = category, Difficulty = difficulty };
    }
}
