using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>
    /// The saved countdown selection: its live, category and difficulty; without one, no live, the countdown category
    /// and the stored difficulty. Master, which the countdown does not offer, reads as Pro.
    /// </summary>
    /// <remarks>A saved live that the held countdown does not list (a new event began in the same login) is dropped: it has no release time to judge it by.</remarks>
    public static LiveSelectDM.LiveIdentifer LoadLiveIdentifer()
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The countdown selection is read only while a user is logged in.");
        if (state.LiveCountdownSelectState is not { } selection)
        {
            return new LiveSelectDM.LiveIdentifer(null, LiveCategory.EventCountdown, OfferedDifficulty(LiveSelectState.StoredDifficulty));
        }

        return new LiveSelectDM.LiveIdentifer(SavedLive(state, selection), selection.Category, OfferedDifficulty(selection.Difficulty));
    }

    public static void SaveLiveIdentifer(LiveSelectDM.LiveIdentifer liveIdentifer)
    {
        ArgumentNullException.ThrowIfNull(liveIdentifer);
        SaveLiveSelectState(liveIdentifer.Live?.LiveId ?? 0, liveIdentifer.Category, liveIdentifer.Difficulty);
    }

    /// <summary>Keeps the selection for the login; its difficulty becomes the stored one every music select reads.</summary>
    public static void SaveLiveSelectState(int liveId, LiveCategory category, LiveDifficulty difficulty)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The countdown selection is kept only while a user is logged in.");
        state.LiveCountdownSelectState = new LiveSelectState(liveId, category, difficulty);
    }

    /// <inheritdoc cref="LiveInfo(int)"/>
    public static LiveInfo GetLiveInfo(int liveId) => new(liveId);

    /// <inheritdoc cref="LiveInfo(int, LiveCategory)"/>
    public static LiveInfo GetLiveInfo(int liveId, LiveCategory category) => new(liveId, category);

    private static UserLive? SavedLive(StateObject state, LiveSelectState selection)
    {
        if (ListedLive(selection.LiveId) is null)
        {
            return null;
        }

        var live = state.MasterDataState.GetLiveMasterRow(selection.LiveId);
        var info = live is null ? null : state.MasterDataState.GetLiveInfoMasterRow(live.LiveInfoId);
        return live is null || info is null ? null : new UserLive(live, info, selection.Category);
    }

    private static LiveDifficulty OfferedDifficulty(LiveDifficulty difficulty) => difficulty == LiveDifficulty.Master ? LiveDifficulty.Pro : difficulty;
}
